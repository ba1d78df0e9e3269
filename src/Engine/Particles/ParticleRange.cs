namespace Engine;

/// <summary>A start value drawn evenly between two ends; a single number stands for both.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float value) => new(value, value);

    internal float Pick(Random random) => Min + (Max - Min) * (float)random.NextDouble();
}
