namespace Engine;

/// <summary>Mixes simple voices into a buffer of samples: tones that glide in pitch, and filtered noise.</summary>
public sealed class ClipSynth
{
    public const int SampleRate = 22050;

    readonly float[] samples;
    uint noise = 0x9E3779B9u;

    public ClipSynth(float seconds) => samples = new float[Math.Max(1, (int)(seconds * SampleRate))];

    /// <summary>A tone from <paramref name="from"/> Hz to <paramref name="to"/> Hz, quick attack, fading out by its end.</summary>
    public ClipSynth Tone(float start, float duration, float from, float to, float volume, WaveShape shape = WaveShape.Sine)
    {
        double phase = 0;
        int first = (int)(start * SampleRate), count = (int)(duration * SampleRate);
        for (int i = 0; i < count && first + i < samples.Length; i++)
        {
            float t = i / (float)count;
            phase += (from + (to - from) * t) / SampleRate;
            samples[first + i] += volume * Envelope(i, count) * Shape(shape, (float)(phase - Math.Floor(phase)));
        }
        return this;
    }

    /// <summary>
    /// Noise through a low-pass whose cutoff glides from <paramref name="from"/> Hz to <paramref name="to"/> Hz;
    /// a swell rises and falls instead of fading from the start.
    /// </summary>
    public ClipSynth Noise(float start, float duration, float from, float to, float volume, bool swell = false)
    {
        float low = 0f;
        int first = (int)(start * SampleRate), count = (int)(duration * SampleRate);
        for (int i = 0; i < count && first + i < samples.Length; i++)
        {
            float t = i / (float)count;
            float cutoff = from + (to - from) * t;
            float k = 1f - MathF.Exp(-MathF.Tau * cutoff / SampleRate);
            low += k * (NextNoise() - low);
            float env = swell ? MathF.Sin(MathF.PI * t) : Envelope(i, count);
            samples[first + i] += volume * env * low;
        }
        return this;
    }

    public AudioClip Make(string name)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return new AudioClip(name, SampleRate, samples);
    }

    static float Envelope(int i, int count)
    {
        int attack = Math.Max(1, SampleRate / 200);
        float rise = Math.Min(1f, i / (float)attack);
        return rise * MathF.Exp(-5f * i / count) * (1f - i / (float)count);
    }

    static float Shape(WaveShape shape, float p) => shape switch
    {
        WaveShape.Square => p < 0.5f ? 0.6f : -0.6f,
        WaveShape.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
        WaveShape.Saw => (2f * p - 1f) * 0.7f,
        _ => MathF.Sin(MathF.Tau * p),
    };

    float NextNoise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return noise / (float)uint.MaxValue * 2f - 1f;
    }
}
