using System.Collections;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Online;
using Gummora.Profile;
using Gummora.Session;
using Gummora.Shell;

namespace Gummora.Boosters;

/// <summary>
/// A booster's logic object: it lives from its button's click until the next page shows (its own
/// "Field" at the end, or the player's cancel), keeps the board's input off meanwhile, and runs
/// one routine that spends the item only when the action happens.
/// </summary>
public abstract class IBoosterLogic : Behaviour
{
    /// <summary>The button that made it.</summary>
    public BoosterButton? booster;

    /// <summary>While set and the object is active, the board's input controller is off.</summary>
    public bool turnOffController = true;

    /// <summary>The inventory key this booster spends.</summary>
    public abstract string itemId { get; }

    bool listening;

    protected override void Awake()
    {
        UIAssistant.onShowPage += Dismiss;
        listening = true;
    }

    protected override void OnEnable()
    {
        if (turnOffController && ControlAssistant.main is { } control) control.enabled = false;
        StartRoutine(Logic());
    }

    protected override void OnDisable()
    {
        if (turnOffController && ControlAssistant.main is { } control) control.enabled = true;
    }

    protected override void OnDestroy() => StopListening();

    /// <summary>The first page shown after the booster's own ends it.</summary>
    void Dismiss(string page)
    {
        if (!listening) return;
        StopListening();
        Disable();
        GameObject.Destroy(gameObject);
    }

    void StopListening()
    {
        if (!listening) return;
        listening = false;
        UIAssistant.onShowPage = (Action<string>?)Delegate.Remove(UIAssistant.onShowPage, (Action<string>)Dismiss) ?? (_ => { });
    }

    /// <summary>Clean-up when dismissed.</summary>
    public virtual void Disable() { }

    public abstract IEnumerator Logic();

    /// <summary>The moment of the action: one booster use counted, and one item spent unless a tutorial gave it.</summary>
    protected void Spend()
    {
        AchievementsAssistant.main?.RegisterEvent(AchievementType.use_booster, 1);
        if (BoosterButton.bbtype == BoosterButtonType.Tutorial || ProfileAssistant.main is not { } profile) return;
        profile.local_profile[itemId] -= 1;
        ItemCounter.RefreshAll();
    }

    /// <summary>Back to the board (which ends this object) and the use in the event log.</summary>
    protected IEnumerator Finish()
    {
        if (SessionAssistant.main is { } session) session.useBooster = BOOSTER_USE.BOOSTER;
        // A page asked for while a panel animates is dropped: the booster would never end.
        yield return new WaitWhile(() => CPanel.uiAnimation > 0);
        var ui = UIAssistant.main;
        ui?.ShowPage(Pages.Field);
        string level = ProfileAssistant.main?.local_profile.GetCurrentLevelString() ?? "";
        TrackingAssistant.main?.LogEvent("c_item_use", ui?.CurrentPageLower ?? "", level, itemId, 1);
    }
}
