/*
 * Builds the advert page and redraws its progress every frame. AdsAssistantS owns the playback;
 * onFrame only reads its played and total length and turns them into the bar, the film picture and
 * the countdown. The close button hands the decision on to CloseVideo.
 */
using System.Numerics;
using Gummora.Economy;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>The rewarded video: a full-screen advert that counts down to its reward, with a close button.</summary>
public static class RewardedVideoScreen
{
    public const string TemplateName = "RewardedVideoScreen";

    public static void Build(GameObject root)
    {
        Screen.Fill(root, SpriteKeys.UiVideoBackground);
        var t = root.transform;
        UiFactory.LocalText("Caption", t, "AD_CAPTION", new Vector2(0.5f, 0.12f), Vector2.Zero, 34, Rgba.FromHex(0xCFC6E8));
        var film = UiFactory.Picture("Video", t, SpriteKeys.UiVideo, new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(620, 420));
        UiFactory.Picture("Track", t, SpriteKeys.UiPill, new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(560, 24), Rgba.FromHex(0x3A2D5C));
        var bar = UiFactory.Picture("Progress", t, SpriteKeys.UiPill, new Vector2(0.5f, 0.72f), new Vector2(-280, 0), new Vector2(0, 24), Rgba.FromHex(0xFFD23F));
        var barRect = bar.gameObject.GetComponent<UiRect>()!;
        // With the pivot on the left edge the bar grows rightward only; its offset of -280 is half
        // the track's 560, which puts that edge at the track's start.
        barRect.pivot = new Vector2(0f, 0.5f);
        var countdown = UiFactory.Text("Countdown", t, "", new Vector2(0.5f, 0.78f), new Vector2(0, 30), 36, Rgba.white);
        var close = UiFactory.MakeButton("CloseButton", t, "AD_CLOSE", new Vector2(1f, 0f), new Vector2(-90, 80), new Vector2(140, 70), Rgba.FromHex(0x5A4A7A));
        close.onClick += () => AdsAssistantS.main?.CloseVideo();
        root.AddComponent<ScreenHooks>().onFrame = () =>
        {
            // A length of zero or less would spoil the division below, so such frames draw nothing
            // new.
            if (AdsAssistantS.main is not { } ads || ads.length <= 0) return;
            float share = Math.Clamp(ads.played / ads.length, 0f, 1f);
            // At 3 of 15 seconds the share is 0.2 and the bar is 112 wide.
            barRect.size = new Vector2(560 * share, 24);
            // The picture's variant steps ten times per second played.
            film.variant = (int)(ads.played * 10);
            // Rounding up keeps the count at 1 until the full length has played: 14.2 seconds left
            // reads 15.
            int left = (int)MathF.Ceiling(ads.length - ads.played);
            countdown.text = SessionScreen.Format("AD_COUNTDOWN", Math.Max(0, left));
        };
    }
}
