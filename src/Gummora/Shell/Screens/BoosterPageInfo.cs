using Gummora.Boosters;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>Shows the chosen booster on its page: its character, its name and what to do; the buttons take presses until the player confirms.</summary>
public sealed class BoosterPageInfo : Behaviour
{
    public Sprite? character;
    public Label? title, hint;
    public string hintPrefix = "";
    public Button[] buttons = [];

    protected override void OnEnable()
    {
        // Shown by name alone (no booster chosen yet), the page shows the hammer.
        string id = BoosterButton.boosterSelectedId.Length > 0 ? BoosterButton.boosterSelectedId : "hammer";
        if (character != null) character.variant = BoosterTemplates.Variant(id);
        Key(title, "POPUP_BOOSTER_STORE_" + id.ToUpperInvariant() + "_TITLE");
        Key(hint, hintPrefix + id.ToUpperInvariant());
        BoosterUse.busy = false;
        foreach (var b in buttons) b.gameObject.SetActive(true);
    }

    /// <summary>Confirmed: the shaker is at work, and the page waits for it.</summary>
    public void HideButtons()
    {
        foreach (var b in buttons) b.gameObject.SetActive(false);
    }

    static void Key(Label? label, string key)
    {
        if (label?.gameObject.GetComponent<LocalizedText>() is not { } text) return;
        text.key = key;
        text.Refresh();
    }
}
