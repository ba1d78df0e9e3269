namespace Engine;

/// <summary>Options and controls shared by tweens and sequences, chained on their handles.</summary>
public static class TweenOptions
{
    /// <summary>The ease of a tween; for a sequence, an ease over its whole timeline.</summary>
    public static T SetEase<T>(this T handle, Ease ease) where T : struct, ITweenHandle
    {
        if (handle.Live is { } c) c.Ease = ease;
        return handle;
    }

    public static T SetDelay<T>(this T handle, float seconds) where T : struct, ITweenHandle
    {
        if (handle.Live is { } c) c.Delay = MathF.Max(0f, seconds);
        return handle;
    }

    /// <summary>An int id, such as a transform's or a component's <c>Id</c>; int and string ids never match each other.</summary>
    public static T SetId<T>(this T handle, int id) where T : struct, ITweenHandle
    {
        if (handle.Live is { } c)
        {
            c.Setup.IntId = id;
            c.Setup.HasIntId = true;
            c.Setup.StringId = null;
        }
        return handle;
    }

    /// <inheritdoc cref="SetId{T}(T, int)"/>
    public static T SetId<T>(this T handle, string id) where T : struct, ITweenHandle
    {
        if (handle.Live is { } c)
        {
            c.Setup.StringId = id;
            c.Setup.HasIntId = false;
        }
        return handle;
    }

    /// <summary>Runs at the first update after the delay, before the start value is read.</summary>
    public static T OnStart<T>(this T handle, Action call) where T : struct, ITweenHandle
    {
        if (handle.Live is { } c) c.Setup.OnStart = call;
        return handle;
    }

    /// <summary>Runs after each update has written the value.</summary>
    public static T OnUpdate<T>(this T handle, Action call) where T : struct, ITweenHandle
    {
        if (handle.Live is { } c) c.OnUpdate = call;
        return handle;
    }

    /// <summary>Runs at the natural end only, before the kill callback.</summary>
    public static T OnComplete<T>(this T handle, Action call) where T : struct, ITweenHandle
    {
        if (handle.Live is { } c) c.Setup.OnComplete = call;
        return handle;
    }

    /// <summary>Runs when the tween dies: at once when it is killed, after the completion callback at its natural end.</summary>
    public static T OnKill<T>(this T handle, Action call) where T : struct, ITweenHandle
    {
        if (handle.Live is { } c) c.Setup.OnKill = call;
        return handle;
    }

    /// <summary>Kills the tween without completing it; a tween inside a sequence goes only with its sequence.</summary>
    public static void Kill<T>(this T handle) where T : struct, ITweenHandle
    {
        if (handle.Live is { Parent: null } c) c.Die();
    }

    /// <summary>Whether the tween still runs: false once it has been killed or has ended.</summary>
    public static bool IsActive<T>(this T handle) where T : struct, ITweenHandle => handle.Live != null;
}
