namespace Gummora.Platform;

/// <summary>
/// Sound output: one-shot sounds on the sound channel and one music clip at a time on the music
/// channel. Clips are named; a name the output does not know plays nothing. Without an audio
/// device the output is silent, never failing.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Gets the named clips ready ahead of use (the desktop synthesises them here).</summary>
    void Prepare(IEnumerable<string> clips);

    void PlaySound(string clip, float volume);

    /// <summary>Puts a clip on the music channel, replacing what was there; null empties it.</summary>
    void SetMusic(string? clip);

    void PlayMusic();
    void StopMusic();
    void SetMusicVolume(float volume);
}
