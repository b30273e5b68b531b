using Gummora.Engine;

namespace Gummora.Shell;

/// <summary>
/// Presses its button when the back key is pressed (Escape, or the mouse's back button, on the
/// desktop) and no panel animates, so a popup's way out is also the back key's.
/// </summary>
public sealed class AndroidBackButton : Behaviour
{
    public Button? button;

    protected override void Awake() => button ??= gameObject.GetComponent<Button>();

    protected internal override void Update()
    {
        if (!Input.backPressed || CPanel.uiAnimation > 0 || button == null) return;
        if (UIAssistant.main?.modal is { } modal && !transform.IsChildOf(modal.transform)) return;
        button.Click();
    }
}
