/*
 * Checks sound effects and music against an output that records what it is asked to play. Make
 * builds an AudioAssistant with a small set of sounds and tracks, and the tests then step the loop
 * and read the recorded clips, volumes and starts. Stored switches and the mix buffer outlive a
 * single assistant, so their state matters: switches are written before Make, and the buffer is
 * emptied after each test.
 */
using Gummora.Engine;
using Gummora.Platform;
using Gummora.Profile;
using Gummora.Shell;
using Gummora.Tests.Support;

namespace Gummora.Tests.Shell;

public class AudioAssistantTests : LoopFixture
{
    readonly PlatformServices services = PlatformServices.Headless();
    /// <summary>
    /// The cast relies on the headless services carrying a recording output; another kind would
    /// throw at the first use.
    /// </summary>
    RecordingAudioOutput output => (RecordingAudioOutput)services.audio;

    /// <summary>
    /// Set before any test calls Make, so the assistant finds these services when it starts.
    /// </summary>
    public AudioAssistantTests() => PlatformServices.Current = services;

    public override void Dispose()
    {
        // The loop is torn down while the services are still in place. The static mix buffer is
        // then emptied, or a sound of this test could be dropped as a repeat in the next one.
        base.Dispose();
        AudioAssistant.mixBuffer.Clear();
        PlatformServices.Clear();
    }

    static AudioAssistant.Sound S(string name, params string[] clips) => new() { name = name, clips = clips.ToList() };

    /// <summary>
    /// Each entry serves a case: Silent has no clips, Field has two to choose from, and Menu
    /// appears twice to show which one is taken.
    /// </summary>
    AudioAssistant Make() => new GameObject("Audio").AddComponent(new AudioAssistant
    {
        sounds = { S("ChipCrush", "pop.1", "pop.2"), S("Silent") },
        tracks = { S("Menu", "menu-old"), S("Field", "field-a", "field-b"), S("Menu", "menu-new") },
    });

    [Fact]
    public void One_sound_asked_for_twice_within_the_mix_window_plays_once()
    {
        var audio = Make();
        audio.Shot("ChipCrush");
        audio.Shot("ChipCrush");
        // Two frames are still inside the window, so the third request is dropped as well.
        loop.RunFrames(2);
        audio.Shot("ChipCrush");
        Assert.Single(output.sounds);
        Assert.Contains(output.sounds[0].clip, new[] { "pop.1", "pop.2" });
        Assert.Equal(0.4f, output.sounds[0].volume, 3);

        // After the delay the name is free again, and the fourth request makes the second recorded
        // sound.
        loop.RunSeconds(AudioAssistant.mixBufferClearDelay);
        audio.Shot("ChipCrush");
        Assert.Equal(2, output.sounds.Count);
    }

    [Fact]
    public void Sounds_that_are_off_unknown_or_empty_play_nothing()
    {
        var audio = Make();
        audio.Shot("NoSuchSound");
        audio.Shot("Silent");
        // Switched off only now, so the unknown and the empty sound were silent for their own
        // reasons.
        audio.SetSfxOn(false);
        audio.Shot("ChipCrush");
        Assert.Empty(output.sounds);
        Assert.Equal("False", QuorvelPrefs.GetString(AudioAssistant.keySfxOn, ""));
    }

    [Fact]
    public void The_music_dips_to_silence_changes_clip_and_comes_back_within_about_a_second()
    {
        var audio = Make();
        audio.PlayMusic("Field");
        loop.RunSeconds(0.4f);
        Assert.Equal(0.7f, output.musicVolume, 3);
        string first = output.musicClip!;

        var volumes = new List<float>();
        var clips = new List<string?>();
        audio.PlayMusic("Menu");
        for (int i = 0; i < 45; i++)
        {
            // Both lists are filled before the frame runs, so one index means the same moment in
            // each, and index 0 is the state right after PlayMusic.
            volumes.Add(output.musicVolume);
            clips.Add(output.musicClip);
            loop.RunFrames(1);
        }
        Assert.Equal("menu-new", output.musicClip); // the last track of a name wins
        int switched = clips.IndexOf("menu-new");
        Assert.All(clips.Take(switched), c => Assert.Equal(first, c));
        // The old clip drops at once to at most 0.3 of its level, 0.3 * 0.7 = 0.21, and is nearly
        // silent in the last sample before the change.
        Assert.True(volumes.Take(switched).Max() <= 0.3f * 0.7f + 1e-4f);
        Assert.True(volumes[switched - 1] < 0.02f);
        Assert.Equal(0.7f, output.musicVolume, 3);
        Assert.Equal(new[] { first, "menu-new" }, output.musicStarts);
    }

    [Fact]
    public void An_empty_track_name_replays_the_current_track()
    {
        var audio = Make();
        audio.PlayMusic("Field");
        audio.PlayMusic("");
        Assert.Equal("Field", audio.currentTrack);
        audio.PlayMusic("NoSuchTrack");
        // An unknown name is kept as the current track although nothing can be played for it, and
        // the Field clip goes on.
        Assert.Equal("NoSuchTrack", audio.currentTrack);
        loop.RunSeconds(1f);
        Assert.Contains(output.musicClip, new[] { "field-a", "field-b" });
    }

    [Fact]
    public void Music_switched_off_stays_off_even_in_mid_fade_and_comes_back_on_the_current_track()
    {
        var audio = Make();
        audio.PlayMusic("Field");
        loop.RunSeconds(0.5f);
        audio.PlayMusic("Menu");
        // Five frames in, the change to Menu is still fading, and a running fade must not turn the
        // music on again.
        loop.RunFrames(5);
        audio.SetMusicOn(false);
        loop.RunSeconds(1f);
        Assert.False(output.musicPlaying);
        Assert.Equal("False", QuorvelPrefs.GetString(AudioAssistant.keyMusicOn, ""));
        Assert.False(audio.MusicVolume);

        audio.SetMusicOn(true);
        loop.RunSeconds(1f);
        Assert.True(output.musicPlaying);
        // Menu was asked for before the switch went off, so that track returns and not Field.
        Assert.Equal("menu-new", output.musicClip);
        Assert.Equal("True", QuorvelPrefs.GetString(AudioAssistant.keyMusicOn, ""));
    }

    [Fact]
    public void Stored_switches_are_applied_at_start()
    {
        // Both must be stored before Make, since the assistant reads them when it starts.
        QuorvelPrefs.SetBool(AudioAssistant.keyMusicOn, false);
        QuorvelPrefs.SetBool(AudioAssistant.keySfxOn, false);
        var audio = Make();
        Assert.False(audio.isMusicOn);
        Assert.False(audio.isSfxOn);
        audio.PlayMusic("Menu");
        loop.RunSeconds(1f);
        Assert.Empty(output.musicStarts);
        // With music off the request starts nothing, but the name is remembered. The clips are
        // prepared all the same.
        Assert.Equal("Menu", audio.currentTrack);
        Assert.Contains("pop.1", output.prepared);
        Assert.Contains("menu-new", output.prepared);
    }
}
