namespace Engine;

/// <summary>Moves the live particle systems and trails on, once a frame after the animators.</summary>
public sealed class EffectsSystem : RuntimeSystem
{
    // Effects draw from their own source, so showing one never shifts the game's random sequence.
    readonly Random random = new(20240611);

    public override int Order => 110;

    protected internal override void LateFrame()
    {
        var registry = RenderRegistry.Current;
        float dt = Runtime.Current.Clock.DeltaTime;
        var systems = registry.ParticleSystems;
        for (int i = 0; i < systems.Count; i++) systems[i].Advance(dt, random);
        float now = (float)Runtime.Current.Clock.Time;
        var trails = registry.Trails;
        for (int i = 0; i < trails.Count; i++) trails[i].Advance(now);
    }
}
