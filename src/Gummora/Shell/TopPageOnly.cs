using Gummora.Engine;

namespace Gummora.Shell;

/// <summary>
/// Keeps the buttons of a page from taking presses while another page is stacked over it, so a
/// press on a popup's button (the update popup's "Later") never also presses the one beneath.
/// </summary>
public sealed class TopPageOnly : Behaviour
{
    public string page = "";
    Button[] buttons = [];

    protected override void Start() => buttons = gameObject.GetComponentsInChildren<Button>().ToArray();

    protected internal override void Update()
    {
        if (UIAssistant.main is not { } ui) return;
        bool onTop = ui.CurrentPage == page;
        foreach (var button in buttons) button.interactable = onTop;
    }
}
