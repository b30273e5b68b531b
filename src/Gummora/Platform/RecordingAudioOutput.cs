/*
 * Requests are kept as plain lists and music state to be read back afterwards; SetMusic chooses
 * the clip that a later PlayMusic logs as started.
 */
namespace Gummora.Platform;

/// <summary>Headless sound output: plays nothing and remembers what it was asked to play.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    public readonly record struct Shot(string clip, float volume);

    public List<Shot> sounds { get; } = new();
    public List<string> prepared { get; } = new();

    /// <summary>Every clip the music channel started playing, in order.</summary>
    public List<string> musicStarts { get; } = new();

    public string? musicClip { get; private set; }
    public bool musicPlaying { get; private set; }
    public float musicVolume { get; private set; }

    public void Prepare(IEnumerable<string> clips) => prepared.AddRange(clips);

    public void PlaySound(string clip, float volume) => sounds.Add(new Shot(clip, volume));

    public void SetMusic(string? clip)
    {
        // Setting the same clip again leaves it playing, so set A, play, set A, play logs one
        // start.
        if (clip == musicClip) return;
        musicClip = clip;
        // A replaced or emptied channel counts as stopped until PlayMusic is called.
        musicPlaying = false;
    }

    public void PlayMusic()
    {
        if (musicClip == null || musicPlaying) return;
        musicPlaying = true;
        musicStarts.Add(musicClip);
    }

    /// <summary>
    /// The clip stays set, so a following PlayMusic logs it a second time.
    /// </summary>
    public void StopMusic() => musicPlaying = false;

    public void SetMusicVolume(float volume) => musicVolume = volume;
}
