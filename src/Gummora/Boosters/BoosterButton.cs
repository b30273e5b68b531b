using System.Reflection;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Profile;
using Gummora.Session;
using Gummora.Shell;

namespace Gummora.Boosters;

/// <summary>
/// One booster on the board page's bar: a click opens the booster's page and creates its logic
/// object, or, when the player has none of the item, the booster store.
/// </summary>
public sealed class BoosterButton : Behaviour
{
    /// <summary>The item of the last booster chosen.</summary>
    public static string boosterSelectedId = "";

    /// <summary>The kind of the last button clicked; a tutorial's booster spends nothing.</summary>
    public static BoosterButtonType bbtype = BoosterButtonType.Tutorial;

    public string logic_content = "";
    public string boosterItemId = "";
    public BoosterButtonType type = BoosterButtonType.Page;
    public string value = "";
    public Limitation[] limitationMask = [];
    public Button? bnt;

    protected override void Awake()
    {
        if (bnt != null) bnt.onClick += OnClick;
    }

    /// <summary>The logic object the last click made, while it lives.</summary>
    public IBoosterLogic? logic { get; private set; }

    public void OnClick()
    {
        PlayerActions.Note(new PlayerAction(PlayerAction.Booster, boosterItemId));
        var session = SessionAssistant.main;
        var ui = UIAssistant.main;
        if (session == null || ui == null || !session.CanIWait() || !session.iteraction) return;
        // A page asked for while a panel animates is dropped, and the logic would wait for a page that never came.
        if (CPanel.uiAnimation > 0 || ui.modal != null || (ui.CurrentPage != Pages.Field && ui.CurrentPage != Pages.Tutorial)) return;
        // While a tutorial runs only its own free booster works.
        if (Shell.Tutorials.TutorialPageTab.currentTutorial != TutorialType.NONE && type != BoosterButtonType.Tutorial) return;
        bbtype = type;
        boosterSelectedId = boosterItemId;
        string page;
        if (type == BoosterButtonType.Tutorial)
        {
            page = boosterItemId == "shaker" ? Pages.BoosterUse : Pages.BoosterSelect;
        }
        else
        {
            if ((ProfileAssistant.main?.local_profile[boosterItemId] ?? 0) <= 0)
            {
                if (StoreAssistant.main is { } store) store.selectedBooster = boosterItemId;
                ui.StackPage(Pages.StoreBooster, true);
                return;
            }
            page = type == BoosterButtonType.Use ? Pages.BoosterUse : Pages.BoosterSelect;
        }
        ui.ShowPage(page);
        if (ui.CurrentPage != page) return;
        logic = ContentAssistant.main?.GetItem<IBoosterLogic>(logic_content);
        if (logic != null) logic.booster = this;
    }

    /// <summary>Calls the method named <see cref="value"/> on this object's behaviours; none is fine.</summary>
    [System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The game library is a trimmer root of the published game.")]
    public void UseItem()
    {
        if (value.Length == 0) return;
        foreach (var b in gameObject.Components)
            b.GetType().GetMethod(value, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)?.Invoke(b, null);
    }

    /// <summary>The boosters' statics as a fresh run has them.</summary>
    public static void ClearStatics()
    {
        boosterSelectedId = "";
        bbtype = BoosterButtonType.Tutorial;
        BoosterUse.busy = false;
    }
}
