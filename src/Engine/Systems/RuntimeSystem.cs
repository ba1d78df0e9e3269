namespace Engine;

/// <summary>
/// A part of the runtime that is not a component (physics, tweens, animators, UI): it takes the loop's phases
/// in the order of <see cref="Order"/>, then in the order of registration.
/// </summary>
public abstract class RuntimeSystem
{
    public virtual int Order => 0;

    /// <summary>Start of a frame, before any hook: input devices and pointers.</summary>
    protected internal virtual void BeginFrame() { }

    /// <summary>After every component's physics-step hook, inside the step.</summary>
    protected internal virtual void PhysicsStep() { }

    /// <summary>After frame hooks, routines and timed calls.</summary>
    protected internal virtual void LateFrame() { }

    /// <summary>After every system's late frame, the last of the frame: what the host draws is brought in line.</summary>
    protected internal virtual void EndFrame() { }

    /// <summary>The old scene has been torn down for a load; the new one is not built yet.</summary>
    protected internal virtual void SceneUnloaded() { }
}
