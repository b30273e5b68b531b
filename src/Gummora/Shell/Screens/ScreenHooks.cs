using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>Lets a page's contents refresh from the session when the page appears, and while it shows.</summary>
public sealed class ScreenHooks : Behaviour
{
    public Action onShow = () => { };
    public Action onFrame = () => { };

    protected override void OnEnable() => onShow();

    protected internal override void Update() => onFrame();
}
