namespace Engine;

/// <summary>
/// A timeline of tweens and calls. Append puts an item after everything so far, Join starts it with the item
/// added last, Insert at a given time. Tweens placed in a sequence are driven by it alone, and take the room
/// their delay, duration and loops give them when placed (an endless tween counts one pass).
/// </summary>
public readonly struct Sequence : ITweenHandle
{
    readonly TweenCoreRef core;

    internal Sequence(TweenCore core) => this.core = new TweenCoreRef(core);

    TweenCore? Live => core.Live;

    TweenCore? ITweenHandle.Live => Live;

    public Sequence Append<T>(T tween) where T : struct, ITweenHandle => Place(tween, Live?.Duration ?? 0f);

    public Sequence Join<T>(T tween) where T : struct, ITweenHandle => Place(tween, Live?.Setup.LastStart ?? 0f);

    public Sequence Insert<T>(float at, T tween) where T : struct, ITweenHandle => Place(tween, MathF.Max(0f, at));

    public Sequence AppendInterval(float seconds)
    {
        Live?.AppendInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action call)
    {
        if (Live is { } s) s.PlaceCall(call, s.Duration);
        return this;
    }

    public Sequence JoinCallback(Action call)
    {
        if (Live is { } s) s.PlaceCall(call, s.Setup.LastStart);
        return this;
    }

    Sequence Place<T>(T tween, float at) where T : struct, ITweenHandle
    {
        if (Live is { } s && tween.Live is { Parent: null } child && child != s) s.Place(child, at);
        return this;
    }
}
