using W = Gummora.Desktop.Audio.Waveform;

namespace Gummora.Desktop.Audio;

/// <summary>
/// The game's music: short looping tunes written at start-up from a chord progression, with a
/// bass, soft chords, a plucked melody and light percussion. The loop wraps seamlessly.
/// </summary>
public static class MusicComposer
{
    readonly record struct Tune(float bpm, int root, int[][] chords, int melodySeed, W lead, float swing, bool drums);

    // Chords as semitones above the tune's root; four bars of progression, played twice.
    static readonly Dictionary<string, Tune> tunes = new()
    {
        ["Menu.theme"] = new(96, 60, new[] { new[] { 0, 4, 7 }, new[] { 9, 12, 16 }, new[] { 5, 9, 12 }, new[] { 7, 11, 14 } }, 11, W.Bell, 0f, false),
        ["Map.theme"] = new(108, 65, new[] { new[] { 0, 4, 7 }, new[] { 9, 12, 16 }, new[] { 5, 9, 12 }, new[] { 7, 11, 14 } }, 23, W.Triangle, 0.12f, true),
        ["Field.theme1"] = new(118, 67, new[] { new[] { 0, 4, 7 }, new[] { -3, 0, 4 }, new[] { -7, -3, 0 }, new[] { -5, -1, 2 } }, 37, W.Triangle, 0.08f, true),
        ["Field.theme2"] = new(122, 62, new[] { new[] { 0, 4, 7 }, new[] { 5, 9, 12 }, new[] { -3, 0, 4 }, new[] { 7, 11, 14 } }, 41, W.Bell, 0.1f, true),
    };

    static readonly int[] Pentatonic = { 0, 2, 4, 7, 9 };

    public static bool Has(string clip) => tunes.ContainsKey(clip);

    /// <summary>The samples of a looping tune, or null when there is no tune of that name.</summary>
    public static short[]? Compose(string clip)
    {
        if (!tunes.TryGetValue(clip, out var tune)) return null;
        const int bars = 8;
        float beat = 60f / tune.bpm;
        float bar = beat * 4;
        var b = new SoundBuffer(bar * bars, loop: true, seed: tune.melodySeed);
        var random = new Random(tune.melodySeed);
        int[][] phrase = MelodyPhrase(random, tune);

        for (int i = 0; i < bars; i++)
        {
            float t0 = i * bar;
            int[] chord = tune.chords[i % tune.chords.Length];
            int root = tune.root + chord[0];

            // Bass: root on the beat, fifth on the off-beats, a low triangle.
            for (int q = 0; q < 4; q++)
            {
                int note = root - 24 + (q % 2 == 1 ? 7 : 0);
                b.Note(t0 + q * beat, beat * 0.9f, note, W.Triangle, 0.42f, 0.01f, beat * 0.6f);
            }
            // Soft chord pad across the bar.
            foreach (int n in chord) b.Note(t0, bar, tune.root + n - 12, W.Sine, 0.1f, 0.25f, 0f);

            // Melody: eighth notes from the phrase (a rest is -1), the second half of the loop answers the first.
            var line = phrase[i % phrase.Length];
            for (int e = 0; e < 8; e++)
            {
                if (line[e] < 0) continue;
                float at = t0 + e * beat / 2 + (e % 2 == 1 ? tune.swing * beat / 2 : 0);
                int degree = line[e] + (i >= 4 && e == 7 ? 1 : 0);
                int note = tune.root + 12 + Pentatonic[degree % 5] + 12 * (degree / 5);
                b.Note(at, beat * 0.7f, note, tune.lead, 0.32f, 0.004f, beat * 0.35f);
            }

            if (!tune.drums) continue;
            for (int q = 0; q < 4; q++)
            {
                float at = t0 + q * beat;
                if (q % 2 == 0) b.Tone(at, 0.16f, 120, 45, W.Sine, 0.5f, 0.001f, 0.05f);
                else b.Noise(at, 0.14f, 0.22f, 0.001f, 0.04f, 5000, 2500, 600);
                b.Noise(at + beat / 2, 0.04f, 0.1f, 0.001f, 0.012f, 12000, 10000, 5000);
            }
        }
        b.Echo(beat * 0.75f, 0.18f);
        return b.Finish(0.7f);
    }

    /// <summary>Four bars of melody over the pentatonic scale: mostly steps, a leap now and then, a few rests.</summary>
    static int[][] MelodyPhrase(Random random, Tune tune)
    {
        var phrase = new int[4][];
        int degree = 4;
        for (int barIndex = 0; barIndex < 4; barIndex++)
        {
            var line = new int[8];
            for (int e = 0; e < 8; e++)
            {
                if (e > 0 && random.NextDouble() < 0.22) { line[e] = -1; continue; }
                int step = random.NextDouble() < 0.8 ? random.Next(-1, 2) : random.Next(-3, 4);
                degree = Math.Clamp(degree + step, 0, 9);
                line[e] = degree;
            }
            phrase[barIndex] = line;
        }
        // End each half on a chord tone so the loop resolves.
        phrase[3][7] = 5;
        return phrase;
    }
}
