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

    public const float Frame = 0.02f;

    /// <summary>Frames of <see cref="Frame"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public static void Run(float seconds)
    {
        for (int i = (int)MathF.Round(seconds / Frame); i > 0; i--) Runtime.Current.Step(Frame);
    }

    protected override void OnFrame()
    {
        var action = next;
        next = null;
        action?.Invoke();
    }
}
