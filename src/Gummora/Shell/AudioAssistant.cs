using System.Collections;
using Gummora.Engine;
using Gummora.Platform;
using Gummora.Profile;

namespace Gummora.Shell;

/// <summary>
/// Plays named music tracks and one-shot sounds, and keeps the player's music and sound switches
/// in the settings store.
/// </summary>
public sealed partial class AudioAssistant : Behaviour
{
    public const string keyMusicOn = "set_Music";
    public const string keySfxOn = "set_SFX";
    public const string keyMusicLevel = "set_MusicVolume";
    public const string keySfxLevel = "set_SFXVolume";
    public const float mixBufferClearDelay = 0.1f;

    /// <summary>The length of each half of the music fade, in real seconds.</summary>
    const float FadeTime = 0.3f;

    public static AudioAssistant? main { get; private set; }

    /// <summary>Names of the sounds played in the current mix window; a name plays once per window.</summary>
    public static readonly List<string> mixBuffer = new();

    public AudioChannel music { get; private set; } = null!;
    public AudioChannel sfx { get; private set; } = null!;

    public bool isMusicOn = true;
    public bool isSfxOn = true;

    public List<Sound> tracks = new();
    public List<Sound> sounds = new();

    /// <summary>The track last asked for.</summary>
    public string currentTrack = "";

    // Full volumes of the two channels; the composition root sets them from the tuning values.
    public float music_volume_max = 0.7f;
    public float sfx_volume_max = 0.4f;

    /// <summary>The player's volumes, 0..1, as parts of the full volumes.</summary>
    public float musicLevel = 1f, sfxLevel = 1f;

    Routine? fade;

    readonly UnknownNames unknownSounds = new("sound", AudioConfig.File);
    readonly UnknownNames unknownTracks = new("track", AudioConfig.File);
    float MusicFull => music_volume_max * musicLevel;

    public bool MusicVolume => isMusicOn;
    public bool SfxVolume => isSfxOn;

    protected override void Awake()
    {
        main = this;
        var output = PlatformServices.Current.audio;
        music = new AudioChannel(output, isMusic: true);
        sfx = new AudioChannel(output, isMusic: false);
        output.Prepare(sounds.Concat(tracks).SelectMany(s => s.clips).Distinct());
        musicLevel = Math.Clamp(QuorvelPrefs.GetFloat(keyMusicLevel, 1f), 0f, 1f);
        sfxLevel = Math.Clamp(QuorvelPrefs.GetFloat(keySfxLevel, 1f), 0f, 1f);
        sfx.volume = sfx_volume_max * sfxLevel;
        music.volume = MusicFull;
        SetMusicOn(QuorvelPrefs.GetBool(keyMusicOn, true));
        isSfxOn = QuorvelPrefs.GetBool(keySfxOn, true);
        StartRoutine(ClearMixBuffer());
    }

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    IEnumerator ClearMixBuffer()
    {
        float counter = 0;
        while (true)
        {
            yield return null;
            counter += Time.unscaledDeltaTime;
            if (counter + Routine.TimeTolerance >= mixBufferClearDelay)
            {
                mixBuffer.Clear();
                counter = 0;
            }
        }
    }

    /// <summary>
    /// Plays one random clip of a sound, unless sounds are off or it already played in this mix
    /// window. A name that is no sound plays nothing and is reported once.
    /// </summary>
    public void Shot(string clip)
    {
        var sound = sounds.Find(s => s.name == clip);
        if (sound == null) unknownSounds.Report(clip);
        if (!isSfxOn || sound == null || sound.clips.Count == 0) return;
        if (mixBuffer.Contains(clip)) return;
        mixBuffer.Add(clip);
        sfx.PlayOneShot(Pick(sound.clips), 1f);
    }

    public void PlayMusic() => PlayMusic(currentTrack);

    /// <summary>Remembers a non-empty track name and, with music on, fades to a random clip of that track.</summary>
    public void PlayMusic(string trackName)
    {
        if (!string.IsNullOrEmpty(trackName)) currentTrack = trackName;
        var track = tracks.FindLast(t => t.name == currentTrack);
        if (track == null && currentTrack.Length > 0) unknownTracks.Report(currentTrack);
        if (!isMusicOn || track == null || track.clips.Count == 0) return;
        StopRoutine(fade);
        fade = StartRoutine(CrossFade(Pick(track.clips)));
    }

    public void Stop()
    {
        if (music.clip != null) music.Stop();
    }

    public void SetMusicOn(bool bSet)
    {
        if (bSet == isMusicOn) return;
        isMusicOn = bSet;
        if (bSet)
        {
            PlayMusic();
        }
        else
        {
            // A fade still running would start the channel again after it was switched off.
            StopRoutine(fade);
            Stop();
        }
        QuorvelPrefs.SetBool(keyMusicOn, bSet);
        QuorvelPrefs.Save();
    }

    public void SetSfxOn(bool bSet)
    {
        if (bSet == isSfxOn) return;
        isSfxOn = bSet;
        QuorvelPrefs.SetBool(keySfxOn, bSet);
        QuorvelPrefs.Save();
    }

    /// <summary>Sets the music's volume as a part of full and keeps it in the settings (the caller writes the store when done).</summary>
    public void SetMusicLevel(float level)
    {
        musicLevel = Math.Clamp(level, 0f, 1f);
        QuorvelPrefs.SetFloat(keyMusicLevel, musicLevel);
        // A running fade ramps towards the new volume by itself.
        if (fade is not { IsRunning: true }) music.volume = MusicFull;
    }

    public void SetSfxLevel(float level)
    {
        sfxLevel = Math.Clamp(level, 0f, 1f);
        QuorvelPrefs.SetFloat(keySfxLevel, sfxLevel);
        sfx.volume = sfx_volume_max * sfxLevel;
    }

    /// <summary>Dips the music to silence, changes the clip and brings it back, in real time.</summary>
    IEnumerator CrossFade(string? to)
    {
        float t = FadeTime;
        if (music.clip != null)
        {
            while (t > 0)
            {
                music.volume = t * MusicFull;
                t -= Time.unscaledDeltaTime;
                yield return null;
            }
        }
        music.clip = to;
        if (to == null)
        {
            music.Stop();
            yield break;
        }
        t = 0;
        if (!music.isPlaying) music.Play();
        while (t < FadeTime)
        {
            music.volume = t * MusicFull;
            t += Time.unscaledDeltaTime;
            yield return null;
        }
        music.volume = MusicFull;
    }

    // Which clip of a sound plays is a look, not a rule: it must not move the seeded random.
    static string Pick(List<string> clips) => clips[LocalRandom.Range(0, clips.Count)];
}
