/*
 * Base for the tween tests: xUnit builds a new instance per test, so the runtime is reset by the
 * field initializer first and the log is silenced and emptied after it.
 */
using Engine;

namespace Engine.Tests.Tweening;

/// <summary>A fresh world stepped by the shared test frame, and a journal of callbacks.</summary>
public abstract class TweenTestKit
{
    protected const float Frame = TestFrames.Frame;
    protected readonly Runtime runtime = Runtime.Reset();
    protected readonly List<string> journal = new();

    protected TweenTestKit()
    {
        Log.Echo = false;
        Log.Clear();
    }

    protected static void Run(float seconds) => TestFrames.For(seconds);

    protected Action Note(string what) => () => journal.Add(what);

    protected static Transform NewTransform(string name = "t") => new SceneObject(name).Transform;

    /// <summary>
    /// Tolerance bounds the straight distance between the points, not each axis, and a NaN
    /// coordinate fails.
    /// </summary>
    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
