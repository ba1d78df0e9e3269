namespace Engine;

/// <summary>A pooled core as one tween or sequence knows it: once the core is recycled for another, it reads null.</summary>
readonly struct TweenCoreRef
{
    readonly TweenCore? core;
    readonly int version;

    public TweenCoreRef(TweenCore core)
    {
        this.core = core;
        version = core.Version;
    }

    public TweenCore? Live => core != null && core.Version == version ? core : null;
}
