using System.Collections;
using System.Globalization;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Platform;
using Gummora.Profile;

namespace Gummora.Shell;

/// <summary>
/// Sharing on the desktop: the message and the invitation link go on the clipboard, and with a
/// screenshot the picture of the screen goes into the player's pictures folder.
/// </summary>
public sealed partial class ServiceAssistant
{
    /// <summary>Where the last screenshot was saved, for the page that tells the player.</summary>
    public string? lastScreenshot { get; private set; }

    public void SharingJust() => OnSharing(false, null);

    public Routine OnSharing(bool screenshot, Action? callback) => StartRoutine(Sharing(screenshot, callback));

    /// <summary>The message the player shares: the game's store title and a call to get it.</summary>
    public string ShareMessage() => string.Format(CultureInfo.InvariantCulture, LocalizationAssistant.Text("SHARE_MESSAGE"), config.store_title);

    IEnumerator Sharing(bool screenshot, Action? callback)
    {
        // The picture is taken once the frame is complete.
        yield return new WaitForEndOfFrame();
        var share = PlatformServices.Current.share;
        string link = GetOneLink();
        share.CopyText(link.Length > 0 ? ShareMessage() + " " + link : ShareMessage());
        if (screenshot)
        {
            lastScreenshot = Path.Combine(PicturesFolder.Resolve(), ScreenshotName(Now));
            share.SaveScreenshot(lastScreenshot);
            // The picture is of this frame as drawn: what the callback shows waits for the next.
            yield return null;
        }
        AchievementsAssistant.main?.RegisterEvent(AchievementType.facebook_share, 1);
        ProfileSeams.trackEvent("c_scene_win", new[] { Profile?.GetCurrentLevelString() ?? "", "share" });
        callback?.Invoke();
    }

    /// <summary>A new name for every screenshot, so none overwrites an older one.</summary>
    public static string ScreenshotName(DateTime at) => "Gummora " + at.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture) + ".png";
}
