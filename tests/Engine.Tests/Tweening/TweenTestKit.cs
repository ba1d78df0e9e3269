using Engine;

namespace Engine.Tests.Tweening;

/// <summary>A fresh world, a frame length that adds up exactly in binary, and a journal of callbacks.</summary>
public abstract class TweenTestKit
{
    protected const float Frame = 1f / 16f;
    protected readonly Runtime runtime = Runtime.Reset();
    protected readonly List<string> journal = new();

    protected TweenTestKit()
    {
        Log.Echo = false;
        Log.Clear();
    }

    protected void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) runtime.Step(Frame);
    }

    protected Action Note(string what) => () => journal.Add(what);

    protected static Transform NewTransform(string name = "t") => new SceneObject(name).Transform;

    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
