using Gummora.Engine;
using Gummora.Platform;

namespace Gummora.Shell.Screens;

/// <summary>
/// Steps the house advert service once a frame in real time and shows what it has on screen:
/// the interstitial card or the rewarded video, over every page (a page switch leaves it up) and
/// taking every press until it closes. Game time stands still while one is up, as a phone's game
/// does behind an advert: a timed level loses no seconds to it.
/// </summary>
public sealed class HouseAdPresenter : Behaviour
{
    public HouseAdService? house;

    bool cardUp, videoUp;
    float? heldTimeScale;

    protected internal override void Update()
    {
        if (house == null) return;
        house.Tick(Time.unscaledDeltaTime);
        if (UIAssistant.main is not { } ui) return;
        Present(ui, Panels.Interstitial, house.interstitialOnScreen, ref cardUp);
        Present(ui, Panels.RewardedVideo, house.rewardedOnScreen, ref videoUp);
        HoldTime(house.interstitialOnScreen || house.rewardedOnScreen);
    }

    void HoldTime(bool advertUp)
    {
        if (advertUp && heldTimeScale == null)
        {
            heldTimeScale = Time.timeScale;
            Time.timeScale = 0;
        }
        else if (advertUp) Time.timeScale = 0;
        else if (heldTimeScale is { } scale)
        {
            Time.timeScale = scale;
            heldTimeScale = null;
        }
    }

    // A panel fading out still counts as visible, so what was last presented is kept here. While
    // up, the panel is kept shown and frozen: it freezes only once enabled, and a page switch
    // would hide it otherwise.
    static void Present(UIAssistant ui, string name, bool onScreen, ref bool presented)
    {
        // Nothing up and nothing to take down: no panel to look for (the common frame).
        if (!onScreen && !presented) return;
        if (ui.FindPanel(name) is not { } panel) return;
        if (onScreen)
        {
            if (!panel.GetVisible()) panel.SetVisible(true, false);
            panel.freez = true;
            ui.modal = panel.gameObject;
        }
        else if (presented)
        {
            panel.freez = false;
            panel.SetVisible(false, false);
            if (ui.modal == panel.gameObject) ui.modal = null;
        }
        presented = onScreen;
    }
}
