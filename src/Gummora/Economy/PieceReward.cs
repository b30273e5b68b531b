namespace Gummora.Economy;

/// <summary>A prize of one item: its id and how many.</summary>
public sealed class PieceReward
{
    public string id = "";
    public int count;
}
