using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>Shows one of the loading tips, a different one each time the loading page appears.</summary>
public sealed class LoadingTip : Behaviour
{
    public const int TipCount = 5;

    protected override void OnEnable()
    {
        if (gameObject.GetComponent<LocalizedText>() is not { } text) return;
        // A look, not a rule: the seeded random of the game stays untouched.
        text.key = "LOADING_TIP_" + LocalRandom.Range(1, TipCount + 1);
        text.Refresh();
    }
}
