namespace Engine;

/// <summary>A handle on a tween or a sequence; the shared options of <see cref="TweenOptions"/> work on both.</summary>
public interface ITweenHandle
{
    /// <summary>The tween, while the handle is current; null once it has been killed or has ended.</summary>
    internal TweenCore? Live { get; }
}
