using System.Collections;
using Gummora.Engine;

namespace Gummora.Shell.Tutorials;

/// <summary>One page of an outer tutorial; one that waits for the player closes the panel at the first press once the panels have settled.</summary>
public sealed class TutorialPageOuter : Behaviour
{
    public bool waitforuserinter;

    protected override void OnEnable()
    {
        if (waitforuserinter) StartRoutine(WaitForTouch());
    }

    IEnumerator WaitForTouch()
    {
        while (CPanel.uiAnimation > 0) yield return null;
        // The press that opened the popup is not the one that closes this.
        yield return null;
        while (!Input.pointerPressed) yield return null;
        UIAssistant.main?.SetPanelVisible(Panels.TutorialOuter, false, false);
    }
}
