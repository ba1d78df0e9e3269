using Engine;

namespace Korvel.Tests.Pooling;

/// <summary>Runs an action inside the next frame's hooks, where game code calls the motions.</summary>
sealed class FrameCall : Component
{
    Action? next;

    public static void Next(Action action)
    {
        var call = Scene.FindFirst<FrameCall>() ?? new SceneObject("FrameCall").Add(new FrameCall());
        call.next = action;
        Runtime.Current.Step(Frame);
    }

    public const float Frame = TestFrames.Step;

    /// <summary>Frames of <see cref="Frame"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public static void Run(float seconds) => TestFrames.For(seconds);

    protected override void OnFrame()
    {
        var action = next;
        next = null;
        action?.Invoke();
    }
}
