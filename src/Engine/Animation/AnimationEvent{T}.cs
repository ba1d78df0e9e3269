namespace Engine;

/// <summary>
/// An event bound to an operation of a component type: at its time the first <typeparamref name="T"/> on the
/// animator's object is found and <see cref="Call"/> runs with it, e.g. <c>new AnimationEvent&lt;Thrower&gt;(0.4f, t =&gt; t.ThrowAxe())</c>.
/// </summary>
public sealed class AnimationEvent<T>(float time, Action<T> call) : AnimationEvent(time) where T : class
{
    public Action<T> Call { get; } = call;

    internal override void Fire(SceneObject target, AnimationClip clip)
    {
        var receiver = target.GetComponent<T>();
        if (receiver != null) Call(receiver);
        else Log.Error($"The event at {Time}s of clip '{clip.Name}' finds no {typeof(T).Name} on '{target.Name}'");
    }
}
