namespace Gummora.Blockers;

/// <summary>A blocker occupying a cell. No chip ever falls into a cell with a block.</summary>
public interface IBlock
{
}
