/*
 * Builds the canvases and rectangles the UI tests need, and plays touches frame by frame.
 */
using Engine;
using static Engine.Tests.TestFrames;

namespace Engine.Tests.UI;

/// <summary>Small builders for canvases and elements in tests.</summary>
static class UiScene
{
    public static Canvas ScreenCanvas(string name = "HUD", int order = 0)
    {
        var obj = new SceneObject(name);
        obj.Add(new RectTransform());
        return obj.Add(new Canvas { SortingOrder = order });
    }

    /// <summary>
    /// Anchor sets both anchor corners to one point, so size is the element's full size and not an
    /// offset from its parent's.
    /// </summary>
    public static SceneObject Element(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        obj.Add(new RectTransform { Anchor = anchor, Pivot = pivot, AnchoredPosition = position, SizeDelta = size });
        return obj;
    }

    public static void Press(Runtime runtime, Vector2 at, bool down = true)
    {
        // The touch must be set before the step, since that frame is the one to see it.
        Touchscreen.Current.SetPrimaryTouch(down, at);
        runtime.Step(Frame);
    }
}
