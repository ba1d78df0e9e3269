namespace Engine;

/// <summary>Advances every live animator once a frame, after tweens, on scaled time.</summary>
public sealed class AnimatorSystem : RuntimeSystem
{
    readonly ActiveSet<Animator> animators = new();
    readonly List<Animator> batch = new();

    public override int Order => 100;

    internal void Add(Animator a) => animators.Add(a);

    internal void Remove(Animator a) => animators.Remove(a);

    protected internal override void LateFrame()
    {
        float dt = Runtime.Current.Clock.DeltaTime;
        // Events may show or hide animators; this frame advances those live at its start that are still live.
        batch.Clear();
        for (int i = 0; i < animators.Count; i++) batch.Add(animators[i]);
        for (int i = 0; i < batch.Count; i++)
            if (batch[i].IsActiveAndEnabled) batch[i].Advance(dt);
        batch.Clear();
    }
}
