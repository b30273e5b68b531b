namespace Gummora.Desktop.Audio;

public enum Waveform { Sine, Triangle, Square, Saw, Bell }

/// <summary>
/// A mono buffer that synthesised sounds are mixed into: tones with pitch glides and envelopes,
/// filtered noise and a simple sung vowel. <see cref="Finish"/> levels it to a safe peak and fades
/// the edges, so nothing clips or clicks. A looping buffer wraps tails around to its start.
/// </summary>
public sealed class SoundBuffer
{
    public const int Rate = 44100;

    readonly float[] data;
    readonly bool loop;
    readonly Random noise;

    public SoundBuffer(float seconds, bool loop = false, int seed = 7)
    {
        data = new float[Math.Max(1, (int)(seconds * Rate))];
        this.loop = loop;
        noise = new Random(seed);
    }

    void Add(int index, float value)
    {
        if (loop) data[((index % data.Length) + data.Length) % data.Length] += value;
        else if (index >= 0 && index < data.Length) data[index] += value;
    }

    /// <summary>Attack, exponential decay (0: none) and a short fade at the end, so notes never click.</summary>
    static float Envelope(float t, float dur, float attack, float decay)
    {
        float a = attack > 0 ? Math.Min(1f, t / attack) : 1f;
        float d = decay > 0 ? MathF.Exp(-t / decay) : 1f;
        float end = Math.Clamp((dur - t) / 0.012f, 0f, 1f);
        return a * d * end;
    }

    static float Shape(Waveform wave, double phase)
    {
        double p = phase - Math.Floor(phase);
        double x = p * 2 * Math.PI;
        switch (wave)
        {
            case Waveform.Sine: return (float)Math.Sin(x);
            case Waveform.Triangle: return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
            case Waveform.Square: return (float)(Math.Tanh(3 * Math.Sin(x)) / Math.Tanh(3));
            case Waveform.Saw:
                double saw = 0;
                for (int k = 1; k <= 7; k++) saw += Math.Sin(k * x) / k;
                return (float)(saw * 0.6);
            default:
                return (float)(Math.Sin(x) + 0.45 * Math.Sin(2.76 * x) + 0.22 * Math.Sin(5.4 * x)) * 0.6f;
        }
    }

    /// <summary>A tone from f0 to f1 (an even glide in pitch), with optional vibrato or tremolo.</summary>
    public void Tone(float start, float dur, float f0, float f1, Waveform wave, float volume,
        float attack = 0.004f, float decay = 0f, float vibratoHz = 0f, float vibratoDepth = 0f, float tremoloHz = 0f)
    {
        int first = (int)(start * Rate);
        int count = (int)(dur * Rate);
        double phase = 0;
        float ratio = f1 / f0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            float f = f0 * MathF.Pow(ratio, t / dur);
            if (vibratoHz > 0) f *= 1f + vibratoDepth * MathF.Sin(2 * MathF.PI * vibratoHz * t);
            phase += f / Rate;
            float amp = volume * Envelope(t, dur, attack, decay);
            if (tremoloHz > 0) amp *= 0.55f + 0.45f * MathF.Sin(2 * MathF.PI * tremoloHz * t);
            Add(first + i, amp * Shape(wave, phase));
        }
    }

    /// <summary>One note by its MIDI number (60 is middle C).</summary>
    public void Note(float start, float dur, int midi, Waveform wave, float volume, float attack = 0.004f, float decay = 0f) =>
        Tone(start, dur, Hz(midi), Hz(midi), wave, volume, attack, decay);

    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Noise through a low-pass sweeping from lowFrom to lowTo Hz and a high-pass at highHz.</summary>
    public void Noise(float start, float dur, float volume, float attack, float decay, float lowFrom, float lowTo, float highHz = 20f, float tremoloHz = 0f)
    {
        int first = (int)(start * Rate);
        int count = (int)(dur * Rate);
        float low = 0, lastIn = 0, high = 0;
        float hpK = MathF.Exp(-2 * MathF.PI * highHz / Rate);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            float cutoff = lowFrom * MathF.Pow(lowTo / lowFrom, t / dur);
            float lpK = 1 - MathF.Exp(-2 * MathF.PI * cutoff / Rate);
            float white = (float)(noise.NextDouble() * 2 - 1);
            low += (white - low) * lpK;
            high = hpK * (high + low - lastIn);
            lastIn = low;
            float amp = volume * Envelope(t, dur, attack, decay);
            if (tremoloHz > 0) amp *= 0.5f + 0.5f * MathF.Sin(2 * MathF.PI * tremoloHz * t);
            Add(first + i, amp * high);
        }
    }

    /// <summary>A sung vowel: a buzzy tone through two formant filters moving from one vowel to another.</summary>
    public void Voice(float start, float dur, float f0, float f1, (float f1, float f2) vowelFrom, (float f1, float f2) vowelTo, float volume, float vibrato = 0.02f)
    {
        int first = (int)(start * Rate);
        int count = (int)(dur * Rate);
        var a = new Biquad();
        var b = new Biquad();
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            float k = t / dur;
            if (i % 32 == 0)
            {
                float s = k * k * (3 - 2 * k);
                a.BandPass(vowelFrom.f1 + (vowelTo.f1 - vowelFrom.f1) * s, 7f);
                b.BandPass(vowelFrom.f2 + (vowelTo.f2 - vowelFrom.f2) * s, 9f);
            }
            float f = f0 * MathF.Pow(f1 / f0, k) * (1 + vibrato * MathF.Sin(2 * MathF.PI * 5.5f * t));
            phase += f / Rate;
            float src = Shape(Waveform.Saw, phase);
            float amp = volume * Envelope(t, dur, 0.03f, 0f) * Math.Clamp((dur - t) / 0.08f, 0f, 1f);
            Add(first + i, amp * (a.Step(src) * 1.0f + b.Step(src) * 0.6f) * 3f);
        }
    }

    /// <summary>A feedback echo over the whole buffer, for sparkle and space.</summary>
    public void Echo(float delay, float feedback)
    {
        int d = (int)(delay * Rate);
        if (!loop)
        {
            for (int i = d; i < data.Length; i++) data[i] += data[i - d] * feedback;
            return;
        }
        // A loop's echo runs on past its end into its start, so the seam does not click.
        var dry = (float[])data.Clone();
        var wet = new float[data.Length];
        for (int pass = 0; pass < 3; pass++)
            for (int i = 0; i < data.Length; i++)
            {
                int from = (i - d + data.Length) % data.Length;
                wet[i] = (dry[from] + wet[from]) * feedback;
            }
        for (int i = 0; i < data.Length; i++) data[i] = dry[i] + wet[i];
    }

    /// <summary>
    /// Levels the buffer to an even loudness (never past the given peak), fades its edges (not a
    /// loop's) and gives 16-bit samples.
    /// </summary>
    public short[] Finish(float peak = 0.8f, float loudness = 0.15f)
    {
        float max = 0;
        double power = 0;
        foreach (var v in data)
        {
            max = MathF.Max(max, MathF.Abs(v));
            power += v * v;
        }
        float rms = (float)Math.Sqrt(power / data.Length);
        float gain = max > 0 ? MathF.Min(peak / max, loudness / rms) : 0;
        var result = new short[data.Length];
        int fadeIn = (int)(0.002f * Rate), fadeOut = (int)(0.02f * Rate);
        for (int i = 0; i < data.Length; i++)
        {
            float v = data[i] * gain;
            if (!loop)
            {
                if (i < fadeIn) v *= i / (float)fadeIn;
                int left = data.Length - 1 - i;
                if (left < fadeOut) v *= left / (float)fadeOut;
            }
            result[i] = (short)Math.Clamp(v * 32767f, -32767f, 32767f);
        }
        return result;
    }

    sealed class Biquad
    {
        float b0, b1, b2, a1, a2, x1, x2, y1, y2;

        public void BandPass(float hz, float q)
        {
            float w = 2 * MathF.PI * hz / Rate;
            float alpha = MathF.Sin(w) / (2 * q);
            float a0 = 1 + alpha;
            b0 = alpha / a0;
            b1 = 0;
            b2 = -alpha / a0;
            a1 = -2 * MathF.Cos(w) / a0;
            a2 = (1 - alpha) / a0;
        }

        public float Step(float x)
        {
            float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            return y;
        }
    }
}
