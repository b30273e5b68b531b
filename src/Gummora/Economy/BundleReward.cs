namespace Gummora.Economy;

/// <summary>A prize of several items at once.</summary>
public sealed class BundleReward
{
    public List<PieceReward> bundle = new();
}
