using System.Globalization;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Profile;
using Gummora.Shell;

namespace Gummora.Boosters;

/// <summary>A booster on the level map: from its level on, a click opens the booster store on it; before, it shows the level it opens at.</summary>
public sealed class BoosterShopButton : Behaviour
{
    public string boosterItemId = "";
    public int limit_level = 1;
    public GameObject? active, inactive;
    public Label? txtLimitLevel;
    public Button? button;

    protected override void Awake()
    {
        if (button != null) button.onClick += OnClick;
    }

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        bool open = (ProfileAssistant.main?.local_profile.current_level ?? 0) >= limit_level;
        active?.SetActive(open);
        inactive?.SetActive(!open);
        if (button != null) button.interactable = open;
        if (txtLimitLevel != null) txtLimitLevel.text = "LV." + limit_level.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClick()
    {
        BoosterButton.boosterSelectedId = boosterItemId;
        if (StoreAssistant.main is { } store) store.selectedBooster = boosterItemId;
        UIAssistant.main?.StackPage(Pages.StoreBooster, true);
    }
}
