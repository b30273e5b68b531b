/*
 * Turns a clip name into samples on demand. Synthesize strips the variant suffix to find a recipe,
 * makes a SoundBuffer of the recipe's length seeded from the full clip name, lets the recipe's
 * draw action add its layers, and takes the result from Finish. The order matters, because draw
 * only changes the buffer it is handed and returns nothing. The tables are filled once and then
 * only read, so a clip's recipe, pitch factor and seed depend on its name alone.
 */
using W = Gummora.Desktop.Audio.Waveform;

namespace Gummora.Desktop.Audio;

/// <summary>
/// The recipes of the game's short sounds, one per sound name. A clip is named after its sound
/// with a variant number ("ChipCrush.2"); variants are the same recipe a little higher or lower,
/// so repeated sounds do not drone.
/// </summary>
public static class SoundRecipes
{
    /// <summary>
    /// The buffer is sized from seconds before draw runs, so a layer's start plus its length should
    /// stay within it: ChipCrush has 0.22 s and its last tone ends at 0.015 + 0.12 = 0.135 s. The
    /// second argument of draw is the pitch factor from VariantPitch, and peak goes to Finish.
    /// </summary>
    readonly record struct Recipe(float seconds, Action<SoundBuffer, float> draw, float peak = 0.8f);

    /// <summary>
    /// Entry 0 must stay 1, since a name without a number and variant 1 both use it and play the
    /// recipe at its written pitch. Higher numbers wrap round the table, so its length may change
    /// freely.
    /// </summary>
    static readonly float[] VariantPitch = { 1f, 1.12f, 0.89f, 1.06f, 0.94f };

    /// <summary>
    /// Keys are matched exactly, including case. The entries are set through the indexer, so a
    /// second entry with the same key would silently replace the first instead of throwing.
    /// </summary>
    static readonly Dictionary<string, Recipe> recipes = new()
    {
        ["ChipCrush"] = new(0.22f, (b, p) =>
        {
            b.Tone(0, 0.09f, 700 * p, 1500 * p, W.Sine, 1f, 0.002f, 0.04f);
            b.Tone(0.015f, 0.12f, 2100 * p, 2400 * p, W.Sine, 0.35f, 0.002f, 0.04f);
            b.Noise(0, 0.03f, 0.25f, 0.001f, 0.01f, 6000, 3000, 800);
        }, 0.7f),
        ["ChipDrop"] = new(0.14f, (b, p) =>
        {
            b.Tone(0, 0.12f, 520 * p, 300 * p, W.Triangle, 1f, 0.002f, 0.035f);
            b.Noise(0, 0.02f, 0.15f, 0.001f, 0.006f, 3000, 2000, 300);
        }, 0.55f),
        ["BlockCrush"] = new(0.3f, (b, p) =>
        {
            b.Noise(0, 0.25f, 1f, 0.002f, 0.06f, 2500 * p, 600 * p, 120);
            b.Tone(0, 0.18f, 190 * p, 90 * p, W.Triangle, 0.8f, 0.002f, 0.05f);
        }),
        ["BreakIce"] = new(0.45f, (b, p) =>
        {
            b.Noise(0, 0.12f, 0.8f, 0.001f, 0.03f, 9000, 7000, 2500);
            float[] pings = { 2600, 3350, 4100, 2950 };
            // The pings overlap: they start at 0.02, 0.065, 0.11 and 0.155 s and last 0.25 s each,
            // so the final one ends at 0.405 s of the 0.45 s.
            for (int i = 0; i < pings.Length; i++) b.Tone(0.02f + i * 0.045f, 0.25f, pings[i] * p, pings[i] * p, W.Bell, 0.35f, 0.001f, 0.06f);
        }),
        ["GlassCrush"] = new(0.5f, (b, p) =>
        {
            b.Noise(0, 0.2f, 0.7f, 0.001f, 0.05f, 11000, 8000, 3000);
            float[] pings = { 3100, 4400, 3700, 5200, 2900, 4800 };
            // The end frequency is 2 percent below the start, so each ping sags slightly: the
            // first goes from 3100 to 3038 at pitch 1.
            for (int i = 0; i < pings.Length; i++) b.Tone(i * 0.035f, 0.22f, pings[i] * p, pings[i] * p * 0.98f, W.Sine, 0.3f, 0.001f, 0.05f);
        }),
        ["GlassCreate"] = new(0.6f, (b, p) =>
        {
            int[] notes = { 88, 92, 95, 100 };
            // The pitch factor multiplies the frequency after the note number is converted, which
            // keeps the intervals between the notes equal in every variant. The last tone runs
            // from 0.18 to 0.53 s, leaving a short tail before 0.6 s.
            for (int i = 0; i < notes.Length; i++) b.Tone(i * 0.06f, 0.35f, SoundBuffer.Hz(notes[i]) * p, SoundBuffer.Hz(notes[i]) * p, W.Sine, 0.5f, 0.003f, 0.12f, 6f, 0.01f);
            b.Echo(0.09f, 0.3f);
        }),
        ["JellyCrush"] = new(0.3f, (b, p) =>
            b.Tone(0, 0.26f, 330 * p, 170 * p, W.Sine, 1f, 0.004f, 0.12f, 14f, 0.08f), 0.7f),
        ["StoneCrush"] = new(0.4f, (b, p) =>
        {
            b.Tone(0, 0.3f, 95 * p, 42 * p, W.Sine, 1f, 0.002f, 0.1f);
            b.Noise(0, 0.3f, 0.7f, 0.002f, 0.08f, 900, 250, 40);
            b.Noise(0.03f, 0.1f, 0.35f, 0.001f, 0.03f, 4000, 2000, 600);
        }),
        ["ChocolateCrush"] = new(0.3f, (b, p) =>
        {
            // Three overlapping bursts start at 0, 0.055 and 0.11 s with levels 0.8, 0.65 and 0.5.
            // The level drops by 0.15 a pass, so a loop of more than six passes would reach
            // negative levels.
            for (int i = 0; i < 3; i++) b.Noise(i * 0.055f, 0.08f, 0.8f - i * 0.15f, 0.001f, 0.02f, 3500 * p, 1500 * p, 250);
            b.Tone(0, 0.1f, 260 * p, 180 * p, W.Triangle, 0.4f, 0.002f, 0.03f);
        }),
        ["CandleCrush"] = new(0.45f, (b, p) =>
        {
            b.Noise(0, 0.4f, 1f, 0.04f, 0.12f, 400 * p, 3500 * p, 150);
            b.Tone(0.05f, 0.2f, 620 * p, 480 * p, W.Sine, 0.25f, 0.01f, 0.06f);
        }),
        ["KeyBoxCrush"] = new(0.5f, (b, p) =>
        {
            b.Noise(0, 0.03f, 0.6f, 0.001f, 0.008f, 7000, 5000, 1500);
            b.Tone(0.03f, 0.3f, 1800 * p, 1800 * p, W.Bell, 0.5f, 0.001f, 0.07f);
            b.Tone(0.12f, 0.3f, 2700 * p, 2700 * p, W.Bell, 0.45f, 0.001f, 0.08f);
            b.Noise(0.2f, 0.04f, 0.5f, 0.001f, 0.01f, 2500, 1500, 400);
        }),
        ["BunnyCrush"] = new(0.4f, (b, p) =>
        {
            b.Tone(0, 0.12f, 380 * p, 900 * p, W.Sine, 1f, 0.003f, 0f, 0, 0);
            // Starts at the time and frequency where the tone above ends (0.12 s, 900), so the two
            // sound as one rise and fall. Change the pair together.
            b.Tone(0.12f, 0.25f, 900 * p, 480 * p, W.Sine, 0.9f, 0.001f, 0.1f, 18f, 0.05f);
        }, 0.7f),
        ["WeedCrush"] = new(0.3f, (b, p) =>
            b.Noise(0, 0.26f, 1f, 0.01f, 0.08f, 5000 * p, 2500 * p, 1200, 35f), 0.6f),
        ["WeedCreate"] = new(0.35f, (b, p) =>
        {
            b.Tone(0, 0.3f, 300 * p, 720 * p, W.Triangle, 0.8f, 0.02f, 0.15f);
            b.Noise(0, 0.2f, 0.25f, 0.02f, 0.06f, 3000, 5000, 1500, 25f);
        }, 0.6f),
        ["SugarCreate"] = new(0.5f, (b, p) =>
        {
            int[] notes = { 84, 88, 91, 96 };
            for (int i = 0; i < notes.Length; i++) b.Tone(i * 0.05f, 0.2f, SoundBuffer.Hz(notes[i]) * p, SoundBuffer.Hz(notes[i]) * p, W.Triangle, 0.6f, 0.002f, 0.07f);
            b.Echo(0.07f, 0.25f);
        }),
        ["SugarCrush"] = new(0.55f, (b, p) =>
            b.Tone(0, 0.5f, 1760 * p, 1760 * p, W.Bell, 1f, 0.001f, 0.15f), 0.6f),
        ["CreateBomb"] = new(0.45f, (b, p) =>
        {
            b.Tone(0, 0.22f, 260 * p, 660 * p, W.Triangle, 0.6f, 0.015f, 0f);
            b.Noise(0, 0.2f, 0.2f, 0.04f, 0f, 900, 4000, 400);
            // The bell enters at 0.2 s, just before the rising tone ends at 0.22 s, so no gap
            // opens between them.
            b.Tone(0.2f, 0.2f, 990 * p, 990 * p, W.Bell, 0.5f, 0.001f, 0.07f);
        }),
        ["CreateCrossBomb"] = new(0.55f, (b, p) =>
        {
            b.Tone(0, 0.3f, 200 * p, 820 * p, W.Saw, 0.5f, 0.02f, 0f);
            b.Noise(0, 0.3f, 0.3f, 0.05f, 0f, 800, 6000, 500);
            b.Tone(0.28f, 0.25f, 1320 * p, 1320 * p, W.Bell, 0.6f, 0.001f, 0.08f);
        }),
        ["BombCrush"] = new(0.55f, (b, p) =>
        {
            b.Tone(0, 0.45f, 150 * p, 45 * p, W.Sine, 1f, 0.002f, 0.15f);
            b.Noise(0, 0.4f, 0.8f, 0.002f, 0.12f, 2500, 350, 50);
            b.Noise(0.02f, 0.08f, 0.3f, 0.001f, 0.02f, 7000, 4000, 1000);
        }),
        ["JamCreate"] = new(0.25f, (b, p) =>
        {
            b.Tone(0, 0.2f, 240 * p, 520 * p, W.Sine, 0.8f, 0.01f, 0.08f, 9f, 0.06f);
            b.Noise(0, 0.12f, 0.2f, 0.01f, 0.05f, 900, 1800, 300);
        }, 0.5f),
        ["CrossBombCrush"] = new(0.4f, (b, p) =>
        {
            b.Tone(0, 0.3f, 1300 * p, 180 * p, W.Square, 0.6f, 0.002f, 0.1f);
            b.Noise(0, 0.25f, 0.5f, 0.002f, 0.07f, 6000, 1200, 300);
        }),
        ["CreateColorBomb"] = new(0.9f, (b, p) =>
        {
            int[] notes = { 72, 74, 76, 79, 81, 84, 86, 88 };
            for (int i = 0; i < notes.Length; i++)
            {
                float f = SoundBuffer.Hz(notes[i]) * p;
                b.Tone(i * 0.05f, 0.3f, f, f, W.Sine, 0.5f, 0.002f, 0.1f);
                // Doubling the frequency puts a quieter, shorter tone one octave above each note.
                b.Tone(i * 0.05f, 0.2f, f * 2, f * 2, W.Triangle, 0.15f, 0.002f, 0.06f);
            }
            // The last notes end at 0.35 + 0.3 = 0.65 s, which leaves a quarter of a second for
            // the echo. Echo is the last call in each recipe that uses it.
            b.Echo(0.11f, 0.35f);
        }),
        ["ColorBombCrush"] = new(0.9f, (b, p) =>
        {
            b.Tone(0, 0.6f, 130 * p, 38 * p, W.Sine, 1f, 0.003f, 0.2f);
            b.Noise(0, 0.5f, 0.6f, 0.003f, 0.15f, 3000, 400, 60);
            float[] sparkle = { 2400, 3000, 3600, 2700, 4200 };
            for (int i = 0; i < sparkle.Length; i++) b.Tone(0.05f + i * 0.07f, 0.25f, sparkle[i] * p, sparkle[i] * p, W.Bell, 0.25f, 0.001f, 0.07f);
        }),
        ["LadybirdCreate"] = new(0.4f, (b, p) =>
            b.Tone(0, 0.36f, 190 * p, 270 * p, W.Square, 0.6f, 0.03f, 0f, 0, 0, 32f), 0.5f),
        ["LadybirdCrush"] = new(0.45f, (b, p) =>
        {
            b.Noise(0, 0.3f, 0.6f, 0.05f, 0f, 600, 4000, 300);
            // Begins at 0.3 s, exactly when the noise ends.
            b.Tone(0.3f, 0.12f, 900 * p, 1500 * p, W.Sine, 0.8f, 0.002f, 0.04f);
        }),
        ["RainbowHeartCreate"] = new(0.7f, (b, p) =>
        {
            b.Tone(0, 0.3f, SoundBuffer.Hz(79) * p, SoundBuffer.Hz(79) * p, W.Bell, 0.7f, 0.002f, 0.12f);
            b.Tone(0.14f, 0.5f, SoundBuffer.Hz(88) * p, SoundBuffer.Hz(88) * p, W.Bell, 0.8f, 0.002f, 0.18f);
            b.Echo(0.12f, 0.3f);
        }),
        ["RainbowHeartCrush"] = new(0.9f, (b, p) =>
        {
            int[] notes = { 96, 93, 91, 88, 86, 84, 81, 79 };
            for (int i = 0; i < notes.Length; i++) b.Tone(i * 0.05f, 0.3f, SoundBuffer.Hz(notes[i]) * p, SoundBuffer.Hz(notes[i]) * p, W.Bell, 0.45f, 0.001f, 0.1f);
            b.Echo(0.1f, 0.3f);
        }),
        ["BoosterShaker"] = new(0.6f, (b, p) =>
        {
            // Even passes are the loud ones, so the nine bursts begin and end on an accent. Each
            // lasts 0.05 s in a 0.06 s step, and the last ends at 0.53 s.
            for (int i = 0; i < 9; i++) b.Noise(i * 0.06f, 0.05f, i % 2 == 0 ? 0.9f : 0.6f, 0.003f, 0.015f, 12000, 9000, 4000 * p);
        }, 0.6f),
        ["BoosterSpoon"] = new(0.45f, (b, p) =>
        {
            b.Tone(0, 0.4f, 1500 * p, 1500 * p, W.Bell, 0.8f, 0.001f, 0.1f);
            b.Tone(0.004f, 0.4f, 2310 * p, 2310 * p, W.Sine, 0.3f, 0.001f, 0.07f);
            b.Noise(0, 0.02f, 0.4f, 0.001f, 0.005f, 6000, 4000, 1000);
        }),
        ["BoosterHand"] = new(0.5f, (b, p) =>
        {
            b.Tone(0, 0.18f, 600 * p, 900 * p, W.Sine, 0.5f, 0.01f, 0.05f);
            b.Tone(0.16f, 0.25f, 900 * p, 600 * p, W.Sine, 0.5f, 0.01f, 0.08f);
        }),
        ["Shuffle"] = new(0.7f, (b, p) =>
        {
            b.Noise(0, 0.65f, 1f, 0.15f, 0f, 500 * p, 5000 * p, 300, 9f);
            b.Tone(0, 0.65f, 300 * p, 600 * p, W.Sine, 0.15f, 0.15f, 0f, 9f, 0.05f);
        }, 0.55f),
        ["Stamp"] = new(0.25f, (b, p) =>
        {
            b.Tone(0, 0.2f, 170 * p, 60 * p, W.Sine, 1f, 0.001f, 0.06f);
            b.Noise(0, 0.03f, 0.5f, 0.001f, 0.008f, 4000, 2000, 300);
        }),
        ["ThornMove"] = new(0.35f, (b, p) =>
        {
            b.Tone(0, 0.3f, 110 * p, 150 * p, W.Saw, 0.6f, 0.02f, 0.15f, 22f, 0.03f);
            b.Noise(0, 0.3f, 0.35f, 0.02f, 0.1f, 2500, 1200, 600, 22f);
        }, 0.55f),
        ["Buy"] = new(0.7f, (b, p) =>
        {
            b.Noise(0, 0.04f, 0.6f, 0.001f, 0.01f, 5000, 3000, 800);
            b.Tone(0.05f, 0.25f, SoundBuffer.Hz(88) * p, SoundBuffer.Hz(88) * p, W.Bell, 0.7f, 0.001f, 0.08f);
            b.Tone(0.14f, 0.5f, SoundBuffer.Hz(95) * p, SoundBuffer.Hz(95) * p, W.Bell, 0.8f, 0.001f, 0.15f);
        }),
        ["GoldCoins"] = new(0.7f, (b, p) =>
        {
            float[] at = { 0, 0.06f, 0.11f, 0.19f, 0.26f };
            for (int i = 0; i < at.Length; i++)
            {
                // Alternates two pitches over the uneven start times above: low, high, low, high,
                // low.
                float f = (i % 2 == 0 ? 1975 : 2637) * p;
                b.Tone(at[i], 0.3f, f, f, W.Bell, 0.55f, 0.001f, 0.07f);
            }
        }),
        ["DailySpinBonus"] = new(1.3f, (b, p) =>
        {
            float t = 0, gap = 0.04f;
            // Clicks that slow down: each gap is 7 percent longer than the one before, from 0.04 s
            // to about 0.11 s. That gives 17 clicks, the last at about 1.12 s. The limit of 1.2
            // keeps a click's 0.03 s tone inside the 1.3 s buffer, so raise both together.
            while (t < 1.2f)
            {
                b.Noise(t, 0.015f, 0.8f, 0.0005f, 0.004f, 7000, 5000, 1500);
                b.Tone(t, 0.03f, 1200 * p, 1100 * p, W.Triangle, 0.3f, 0.0005f, 0.008f);
                t += gap;
                gap *= 1.07f;
            }
        }, 0.6f),
        ["MissionGet"] = new(0.8f, (b, p) =>
        {
            int[] notes = { 72, 76, 79 };
            // Note takes the note number itself, where Tone needs it converted by Hz. The notes
            // start at 0, 0.09 and 0.18 s, and the long tone below falls on the next step, 0.27 s.
            for (int i = 0; i < notes.Length; i++) b.Note(i * 0.09f, 0.12f, notes[i], W.Square, 0.5f, 0.004f, 0.06f);
            b.Tone(0.27f, 0.45f, SoundBuffer.Hz(84) * p, SoundBuffer.Hz(84) * p, W.Square, 0.55f, 0.004f, 0.2f, 5f, 0.008f);
        }),
        ["NoMoreMoves"] = new(0.7f, (b, p) =>
        {
            b.Tone(0, 0.25f, SoundBuffer.Hz(67) * p, SoundBuffer.Hz(67) * p, W.Triangle, 0.8f, 0.01f, 0f);
            // Takes over at 0.25 s as the first tone stops, then slides down from note 64 to 62.
            b.Tone(0.25f, 0.4f, SoundBuffer.Hz(64) * p, SoundBuffer.Hz(62) * p, W.Triangle, 0.8f, 0.01f, 0.25f, 5f, 0.01f);
        }),
        ["TargetIsReached"] = new(0.9f, (b, p) =>
        {
            int[] notes = { 72, 76, 79, 84, 88 };
            for (int i = 0; i < notes.Length; i++) b.Note(i * 0.07f, 0.4f, notes[i], W.Triangle, 0.55f, 0.003f, 0.15f);
            // Starts one 0.07 s step after the last note's start at 0.28 s.
            b.Tone(0.35f, 0.45f, 3500, 3500, W.Sine, 0.12f, 0.05f, 0.1f, 0, 0, 20f);
            b.Echo(0.1f, 0.25f);
        }),
        ["TargetIsReachedVoice"] = new(0.7f, (b, p) =>
            b.Voice(0.02f, 0.6f, 290 * p, 420 * p, (530, 1850), (750, 1250), 1f)),
        ["TimeWarrning"] = new(0.5f, (b, p) =>
        {
            b.Tone(0, 0.13f, 880 * p, 880 * p, W.Square, 0.6f, 0.004f, 0f);
            b.Tone(0.22f, 0.13f, 880 * p, 880 * p, W.Square, 0.6f, 0.004f, 0f);
        }, 0.55f),
        ["YouLose"] = new(1.6f, (b, p) =>
        {
            int[] notes = { 67, 66, 65 };
            // Each note lasts 0.28 s of a 0.3 s step, leaving a small gap. The closing slide
            // starts at 0.9 s, the fourth step, and ends at 1.55 s of 1.6 s.
            for (int i = 0; i < notes.Length; i++) b.Note(i * 0.3f, 0.28f, notes[i], W.Saw, 0.5f, 0.02f, 0.3f);
            b.Tone(0.9f, 0.65f, SoundBuffer.Hz(64) * p, SoundBuffer.Hz(63) * p, W.Saw, 0.55f, 0.02f, 0.5f, 5f, 0.02f);
        }, 0.7f),
        ["YouLoseVoice"] = new(0.8f, (b, p) =>
        {
            b.Voice(0.02f, 0.3f, 260 * p, 240 * p, (450, 800), (450, 800), 0.9f);
            // The second syllable follows 0.02 s after the first ends at 0.32 s, and starts lower
            // and falls further.
            b.Voice(0.34f, 0.42f, 230 * p, 170 * p, (400, 900), (350, 700), 1f);
        }),
        ["YouWin"] = new(1.4f, (b, p) =>
        {
            int[] notes = { 72, 76, 79, 84 };
            for (int i = 0; i < notes.Length; i++) b.Note(i * 0.12f, 0.2f, notes[i], W.Square, 0.45f, 0.004f, 0.1f);
            // The same four notes now start together as a chord at 0.5 s, while the last single
            // note still sounds until 0.56 s.
            foreach (int n in new[] { 72, 76, 79, 84 }) b.Note(0.5f, 0.85f, n, W.Triangle, 0.35f, 0.01f, 0.45f);
            b.Echo(0.13f, 0.2f);
        }),
        ["YouWinFire"] = new(1.1f, (b, p) =>
        {
            b.Tone(0, 0.45f, 700 * p, 2100 * p, W.Sine, 0.4f, 0.02f, 0f, 8f, 0.01f);
            // The bang falls at 0.45 s, the moment the rising whistle ends.
            b.Noise(0.45f, 0.1f, 1f, 0.001f, 0.04f, 3000, 600, 60);
            // The i % 3 term makes the crackle uneven: starts at 0.5, 0.563, 0.626 and then 0.65 s
            // give gaps of 0.063, 0.063 and 0.024 s.
            for (int i = 0; i < 10; i++) b.Noise(0.5f + i * 0.05f + (i % 3) * 0.013f, 0.02f, 0.5f, 0.0005f, 0.006f, 9000, 6000, 2000);
        }),
        ["YouWinVoice"] = new(0.8f, (b, p) =>
            b.Voice(0.02f, 0.7f, 230 * p, 300 * p, (300, 870), (760, 1300), 1f)),
    };

    /// <summary>A seed from the clip's name that is the same in every run (string hashes are not).</summary>
    public static int StableSeed(string text)
    {
        // An FNV-1a hash taken over whole UTF-16 characters instead of bytes. It relies on the
        // uint multiplication wrapping around, and changing either constant changes the clips'
        // seeds.
        uint h = 2166136261;
        foreach (char ch in text) h = (h ^ ch) * 16777619;
        // Clears the top bit, so the seed is never negative.
        return (int)(h & 0x7FFFFFFF);
    }

    /// <summary>
    /// Cuts at the last dot whether or not a number follows: "ChipCrush.2" and "ChipCrush.x" both
    /// give "ChipCrush".
    /// </summary>
    static string BaseName(string clip)
    {
        int dot = clip.LastIndexOf('.');
        return dot < 0 ? clip : clip[..dot];
    }

    /// <summary>
    /// Zero-based: "ChipCrush.2" gives 1. A missing, unreadable, zero or negative number gives 0.
    /// There is no upper limit here, so the caller must wrap the result.
    /// </summary>
    static int Variant(string clip)
    {
        int dot = clip.LastIndexOf('.');
        return dot >= 0 && int.TryParse(clip[(dot + 1)..], out int v) && v > 0 ? v - 1 : 0;
    }

    /// <summary>The samples of a clip, or null when no recipe has its name.</summary>
    public static short[]? Synthesize(string clip)
    {
        if (!recipes.TryGetValue(BaseName(clip), out var recipe)) return null;
        // Seeded from the full name, so variants get seeds of their own, and "ChipCrush" and
        // "ChipCrush.1" differ in seed though they share a pitch.
        var buffer = new SoundBuffer(recipe.seconds, seed: StableSeed(clip));
        // The remainder keeps the index in the table: "ChipCrush.7" gives 6 % 5 = 1, the factor
        // 1.12.
        recipe.draw(buffer, VariantPitch[Variant(clip) % VariantPitch.Length]);
        return buffer.Finish(recipe.peak);
    }
}
