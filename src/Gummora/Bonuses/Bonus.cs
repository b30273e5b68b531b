using Gummora.Economy;
using Gummora.Engine;
using Gummora.Shell;

namespace Gummora.Bonuses;

/// <summary>
/// A prize on the level map beside a level's button: pressed, it is offered on the reward page
/// once that level is reached, else the page says which level opens it.
/// </summary>
public sealed class Bonus : Behaviour
{
    public MapReward reward = new();
    public Button? bnt;
    /// <summary>Presses are taken only while this says so (a drag of the map or a popup over it is none).</summary>
    public Func<bool> takesPresses = () => true;

    protected override void Awake()
    {
        if (bnt != null) bnt.onClick += () =>
        {
            if (takesPresses()) Press();
        };
    }

    // A prize claimed this run leaves the map at once.
    protected internal override void Update()
    {
        if (BonusRules.claimedPrizes.Contains(reward.level)) gameObject.SetActive(false);
    }

    /// <summary>The configured prize of a level not yet claimed this run, if any.</summary>
    public static MapReward? PrizeAt(int level) =>
        BonusRules.claimedPrizes.Contains(level) ? null : BonusRules.config.mapPrizes.FirstOrDefault(p => p.level == level);

    public void Press()
    {
        BonusTab.SetReward(reward.itemid, reward.count, reward.type, reward.level);
        int reached = BonusRules.Profile?.current_level ?? 1;
        UIAssistant.main?.ShowPage(reached < reward.level ? Pages.NeedMoreClear : Pages.Reward);
    }
}
