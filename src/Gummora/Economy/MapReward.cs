namespace Gummora.Economy;

/// <summary>A prize tied to a level of the map.</summary>
public sealed class MapReward
{
    public int level = 1;
    public string itemid = "";
    public int count;
    public RewardType type;
}
