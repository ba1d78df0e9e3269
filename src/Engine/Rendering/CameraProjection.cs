namespace Engine;

/// <summary>
/// The perspective the host draws with: a vertical field of view, looking along the camera's forward, over the
/// whole screen. Screen points are pixels with y up; the z of a projected point is its distance along the view.
/// </summary>
public static class CameraProjection
{
    public static Vector3 WorldToView(Camera cam, Vector3 world)
    {
        var t = cam.Transform;
        return Vector3.Transform(world - t.Position, Quaternion.Inverse(t.Rotation));
    }

    /// <summary>Pixels, y up; a point behind the camera has z of 0 or less and its x and y mean nothing.</summary>
    public static Vector3 WorldToScreenPoint(Camera cam, Vector3 world)
    {
        var v = WorldToView(cam, world);
        float depth = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
        float focal = Focal(cam);
        float aspect = Aspect;
        float nx = v.X * focal / (aspect * depth), ny = v.Y * focal / depth;
        return new Vector3((nx + 1f) * 0.5f * Screen.Width, (ny + 1f) * 0.5f * Screen.Height, v.Z);
    }

    /// <summary>The ray from the camera through a screen point.</summary>
    public static void ScreenPointToRay(Camera cam, Vector2 screen, out Vector3 origin, out Vector3 direction)
    {
        float focal = Focal(cam);
        float nx = screen.X / Screen.Width * 2f - 1f, ny = screen.Y / Screen.Height * 2f - 1f;
        var view = Vector3.Normalize(new Vector3(nx * Aspect / focal, ny / focal, 1f));
        var t = cam.Transform;
        origin = t.Position;
        direction = Vector3.Transform(view, t.Rotation);
    }

    static float Aspect => Screen.Width / (float)Screen.Height;

    static float Focal(Camera cam) => 1f / MathF.Tan(Math.Clamp(cam.FieldOfView, 1f, 179f) * MathF.PI / 360f);
}
