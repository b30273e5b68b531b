using Gummora.Platform;

namespace Gummora.Shell;

/// <summary>
/// One audio channel over the sound output: the music channel holds a clip and plays it; the
/// sound channel fires one-shots at its volume.
/// </summary>
public sealed class AudioChannel
{
    readonly IAudioOutput output;
    readonly bool isMusic;
    string? clipName;
    float channelVolume = 1f;

    public AudioChannel(IAudioOutput output, bool isMusic)
    {
        this.output = output;
        this.isMusic = isMusic;
    }

    public bool isPlaying { get; private set; }

    /// <summary>The clip on the channel; a new clip stops what was playing.</summary>
    public string? clip
    {
        get => clipName;
        set
        {
            if (value == clipName) return;
            clipName = value;
            isPlaying = false;
            if (isMusic) output.SetMusic(value);
        }
    }

    public float volume
    {
        get => channelVolume;
        set
        {
            channelVolume = Math.Clamp(value, 0f, 1f);
            if (isMusic) output.SetMusicVolume(channelVolume);
        }
    }

    public void Play()
    {
        if (clipName == null || !isMusic) return;
        isPlaying = true;
        output.PlayMusic();
    }

    public void Stop()
    {
        isPlaying = false;
        if (isMusic) output.StopMusic();
    }

    public void PlayOneShot(string oneShot, float volumeScale) => output.PlaySound(oneShot, channelVolume * volumeScale);
}
