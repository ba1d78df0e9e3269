namespace Engine;

/// <summary>The live audio sources, advanced on real time at the end of each frame.</summary>
public sealed class AudioSystem : RuntimeSystem
{
    public static AudioSystem Current => Runtime.Current.System<AudioSystem>();

    public ActiveSet<AudioSource> Sources { get; } = new();

    protected internal override void LateFrame()
    {
        float dt = Time.UnscaledDeltaTime;
        for (int i = 0; i < Sources.Count; i++) Sources[i].Advance(dt);
    }
}
