namespace Engine;

/// <summary>
/// Conversions between screen points (pixels, y up) and UI rectangles. A null camera means a screen-space
/// canvas, whose world coordinates are screen pixels.
/// </summary>
public static class UiSpace
{
    public static Vector2 WorldToScreenPoint(Camera? cam, Vector3 world)
    {
        if (cam == null) return new Vector2(world.X, world.Y);
        var p = CameraProjection.WorldToScreenPoint(cam, world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The point of the rectangle's plane under a screen point, in the rectangle's own space.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screen, Camera? cam, out Vector2 local)
    {
        local = default;
        Vector3 origin, direction;
        if (cam == null)
        {
            origin = new Vector3(screen, 0f);
            direction = Vector3.UnitZ;
        }
        else CameraProjection.ScreenPointToRay(cam, screen, out origin, out direction);

        if (!Matrix4x4.Invert(rect.Transform.LocalToWorld, out var toLocal)) return false;
        var o = Vector3.Transform(origin, toLocal);
        var d = Vector3.TransformNormal(direction, toLocal);
        if (MathF.Abs(d.Z) < 1e-9f) return false;
        float t = -o.Z / d.Z;
        if (cam != null && t < 0f) return false;
        var hit = o + d * t;
        local = new Vector2(hit.X, hit.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screen, Camera? cam) =>
        ScreenPointToLocalPointInRectangle(rect, screen, cam, out var local) && rect.Rect.Contains(local);
}
