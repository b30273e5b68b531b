using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Gummora.Engine;
using Gummora.Platform;
using Raylib_cs;

namespace Gummora.Desktop.Audio;

/// <summary>
/// Sound output through the audio device. Prepared clips are synthesised on a worker (about a
/// second of work in all), so the title shows at once; each is handed to Raylib on the main thread
/// as it is done. Without an audio device every call does nothing.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    const int Voices = 4; // copies of each sound, so quick repeats overlap instead of cutting off

    readonly bool ready;
    readonly Dictionary<string, Sound[]?> sounds = new();
    readonly Dictionary<string, int> nextVoice = new();
    readonly Dictionary<string, (Music music, IntPtr data)?> tracks = new();
    readonly HashSet<string> pending = new();
    readonly ConcurrentQueue<(string clip, short[]? samples)> made = new();
    readonly HashSet<string> reported = new();
    Task? worker;
    string? musicClip;
    bool musicWanted;
    bool musicStarted;
    float musicVolume = 1f;

    public RaylibAudioOutput()
    {
        Raylib.InitAudioDevice();
        ready = Raylib.IsAudioDeviceReady();
        if (!ready) Log.Info("no audio device: the game runs silent");
    }

    static short[]? Make(string clip) => MusicComposer.Has(clip) ? MusicComposer.Compose(clip) : SoundRecipes.Synthesize(clip);

    public void Prepare(IEnumerable<string> clips)
    {
        if (!ready) return;
        // Music first, in the order given: the title's track is wanted at once, sounds only once play begins.
        var todo = clips.Where(c => !pending.Contains(c) && !sounds.ContainsKey(c) && !tracks.ContainsKey(c))
            .OrderByDescending(MusicComposer.Has).ToList();
        pending.UnionWith(todo);
        var previous = worker;
        worker = Task.Run(() =>
        {
            previous?.Wait();
            foreach (var clip in todo) made.Enqueue((clip, Make(clip)));
        });
    }

    void Load(string clip, short[]? samples)
    {
        pending.Remove(clip);
        if (samples == null)
        {
            if (reported.Add(clip)) Log.Warn($"audio: no sound is made for the clip '{clip}'");
            if (MusicComposer.Has(clip)) tracks[clip] = null;
            else sounds[clip] = null;
            return;
        }
        if (MusicComposer.Has(clip))
        {
            // The stream reads the file image while it plays, so it lives in memory of its own until unloaded.
            byte[] wav = WavFile.Encode(samples, SoundBuffer.Rate);
            IntPtr data = (IntPtr)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>((void*)data, wav.Length));
            Music music;
            fixed (byte* kind = ".wav\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)kind, (byte*)data, wav.Length);
            music.Looping = true;
            tracks[clip] = (music, data);
            return;
        }
        fixed (short* data = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = SoundBuffer.Rate, SampleSize = 16, Channels = 1, Data = data };
            var voices = new Sound[Voices];
            voices[0] = Raylib.LoadSoundFromWave(wave);
            for (int i = 1; i < Voices; i++) voices[i] = Raylib.LoadSoundAlias(voices[0]);
            sounds[clip] = voices;
        }
    }

    public void PlaySound(string clip, float volume)
    {
        if (!ready || pending.Contains(clip)) return; // still being made: this one plays silent
        if (!sounds.ContainsKey(clip)) Load(clip, Make(clip));
        if (sounds[clip] is not { } voices) return;
        int i = nextVoice.GetValueOrDefault(clip);
        nextVoice[clip] = (i + 1) % voices.Length;
        Raylib.SetSoundVolume(voices[i], volume);
        Raylib.PlaySound(voices[i]);
    }

    Music? Current => musicClip != null && tracks.TryGetValue(musicClip, out var t) && t is { } track ? track.music : null;

    public void SetMusic(string? clip)
    {
        if (clip == musicClip) return;
        StopMusic();
        musicClip = clip;
        if (ready && clip != null && !pending.Contains(clip) && !tracks.ContainsKey(clip)) Load(clip, Make(clip));
    }

    public void PlayMusic()
    {
        musicWanted = musicClip != null;
        StartIfReady();
    }

    void StartIfReady()
    {
        if (!ready || !musicWanted || musicStarted || Current is not { } music) return;
        Raylib.SetMusicVolume(music, musicVolume);
        Raylib.PlayMusicStream(music);
        musicStarted = true;
    }

    public void StopMusic()
    {
        if (ready && musicStarted && Current is { } music) Raylib.StopMusicStream(music);
        musicWanted = musicStarted = false;
    }

    public void SetMusicVolume(float volume)
    {
        musicVolume = volume;
        if (ready && Current is { } music) Raylib.SetMusicVolume(music, volume);
    }

    /// <summary>Takes in finished clips and feeds the music stream; called once a frame.</summary>
    public void Update()
    {
        if (!ready) return;
        while (made.TryDequeue(out var m)) Load(m.clip, m.samples);
        StartIfReady();
        if (musicStarted && Current is { } music) Raylib.UpdateMusicStream(music);
    }

    public void Dispose()
    {
        if (!ready) return;
        worker?.Wait();
        while (made.TryDequeue(out _)) { }
        foreach (var voices in sounds.Values)
        {
            if (voices == null) continue;
            for (int i = 1; i < voices.Length; i++) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        foreach (var track in tracks.Values)
        {
            if (track is not { } t) continue;
            Raylib.UnloadMusicStream(t.music);
            NativeMemory.Free((void*)t.data);
        }
        Raylib.CloseAudioDevice();
    }
}
