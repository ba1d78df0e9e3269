namespace Engine;

/// <summary>A call at a time of a clip, made on the object of the animator that plays it.</summary>
public abstract class AnimationEvent
{
    protected AnimationEvent(float time) => Time = time;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; }

    internal abstract void Fire(SceneObject target, AnimationClip clip);
}
