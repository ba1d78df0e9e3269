namespace Engine;

/// <summary>The game's ten sounds, synthesised on first use and kept; <see cref="Names"/> lists them in the sound bank's order.</summary>
public static class SoundLibrary
{
    public static readonly IReadOnlyList<string> Names = new[]
    {
        "Achievement", "ActiveUnlockItem", "AxeRoll", "CollectMoney", "NegativeGate",
        "Paper", "Pop", "TissueCut", "Whoosh", "WoodCut",
    };

    static readonly Dictionary<string, AudioClip> made = new(StringComparer.Ordinal);

    /// <summary>The clip of that name; none, with an error line, for a name that is not one of <see cref="Names"/>.</summary>
    public static AudioClip? Get(string name)
    {
        if (made.TryGetValue(name, out var clip)) return clip;
        var synth = Recipe(name);
        if (synth == null)
        {
            Log.Error($"No sound named '{name}'");
            return null;
        }
        return made[name] = synth.Make(name);
    }

    static ClipSynth? Recipe(string name) => name switch
    {
        // A bright rising arpeggio.
        "Achievement" => new ClipSynth(0.5f)
            .Tone(0.00f, 0.15f, 523, 523, 0.35f, WaveShape.Triangle)
            .Tone(0.08f, 0.15f, 659, 659, 0.35f, WaveShape.Triangle)
            .Tone(0.16f, 0.15f, 784, 784, 0.35f, WaveShape.Triangle)
            .Tone(0.24f, 0.26f, 1047, 1047, 0.4f, WaveShape.Triangle),
        // A chime with a shimmer over it.
        "ActiveUnlockItem" => new ClipSynth(0.6f)
            .Tone(0.00f, 0.6f, 880, 880, 0.35f)
            .Tone(0.00f, 0.6f, 1320, 1320, 0.2f)
            .Tone(0.10f, 0.5f, 1760, 1760, 0.15f)
            .Noise(0.0f, 0.3f, 6000, 3000, 0.08f),
        // A dull wooden knock.
        "AxeRoll" => new ClipSynth(0.22f)
            .Tone(0.0f, 0.2f, 180, 90, 0.6f)
            .Noise(0.0f, 0.12f, 1800, 600, 0.4f),
        // Two quick coin blips.
        "CollectMoney" => new ClipSynth(0.2f)
            .Tone(0.00f, 0.07f, 988, 988, 0.3f, WaveShape.Square)
            .Tone(0.06f, 0.14f, 1319, 1319, 0.3f, WaveShape.Square),
        // A falling buzz.
        "NegativeGate" => new ClipSynth(0.4f)
            .Tone(0.0f, 0.4f, 320, 140, 0.45f, WaveShape.Saw),
        // A short papery rustle.
        "Paper" => new ClipSynth(0.14f)
            .Noise(0.0f, 0.14f, 5000, 2500, 0.6f, swell: true),
        // A small pop, pitch dropping fast.
        "Pop" => new ClipSynth(0.09f)
            .Tone(0.0f, 0.09f, 900, 220, 0.6f),
        // A crisp tearing snap.
        "TissueCut" => new ClipSynth(0.16f)
            .Noise(0.0f, 0.16f, 7000, 1500, 0.65f)
            .Tone(0.0f, 0.05f, 1400, 700, 0.2f),
        // Air rushing past.
        "Whoosh" => new ClipSynth(0.32f)
            .Noise(0.0f, 0.32f, 400, 2500, 0.8f, swell: true),
        // A chop: a crack over a low thud.
        "WoodCut" => new ClipSynth(0.22f)
            .Noise(0.0f, 0.1f, 3500, 800, 0.55f)
            .Tone(0.0f, 0.22f, 140, 80, 0.55f),
        _ => null,
    };
}
