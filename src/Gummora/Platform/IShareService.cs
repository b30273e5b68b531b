namespace Gummora.Platform;

/// <summary>
/// Sharing on a desktop, which has no share sheet: the message goes on the clipboard and the
/// picture into the player's pictures folder, where any app can pick them up.
/// </summary>
public interface IShareService
{
    void CopyText(string text);

    /// <summary>Saves the screen as this frame is drawn to a PNG file (the folders are made); the file is written once the frame is on screen.</summary>
    void SaveScreenshot(string path);
}
