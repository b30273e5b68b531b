namespace Gummora.Blockers;

/// <summary>A layer under a cell's chip (jelly or glass).</summary>
public interface IBiscuit
{
}
