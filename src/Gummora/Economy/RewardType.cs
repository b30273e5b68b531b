namespace Gummora.Economy;

/// <summary>Where a prize on the reward page comes from.</summary>
public enum RewardType
{
    Daily = 0,
    Free = 1,
    Level = 2,
    Tournament = 3,
}
