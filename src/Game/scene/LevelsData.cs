using Engine;

namespace Korvel.Scenes;

/// <summary>
/// Each level's object group with its track points, its ground, the posts and props along its sides, and the
/// office placed at the end of the shown track; the gates, trees and production line of each level are added to
/// these groups.
/// </summary>
public static class LevelsData
{
    const float MarkerSpacing = 20f;
    const float MarkerSide = 2.4f;
    const float TrackWidth = 6f;
    const float VergeWidth = 30f;
    // The ground runs on under the office, so the office never stands at the edge of the world.
    const float GroundBeyond = 40f;
    const float PropSpacing = 9f;
    const float StripeSpacing = 6f;
    const float ConveyorSide = 6.5f;
    static readonly Color Line = Color.White;

    public static (SceneObject[] Groups, Transform[] Paths) Build(LevelLayout[] layouts)
    {
        var groups = new SceneObject[layouts.Length];
        var paths = new Transform[layouts.Length];
        for (int i = 0; i < layouts.Length; i++)
        {
            var layout = layouts[i];
            var group = new SceneObject("Level " + i);
            var path = new SceneObject("Path", group.Transform);
            for (int p = 0; p < layout.Points.Length; p++)
                new SceneObject("Point " + p, path.Transform).Transform.LocalPosition = new Vector3(0f, 0f, layout.Points[p]);
            Ground(group.Transform, layout);
            groups[i] = group;
            paths[i] = path.Transform;
        }
        return (groups, paths);
    }

    static void Ground(Transform level, LevelLayout layout)
    {
        float end = layout.Points[^1];
        float length = end + GroundBeyond + 20f;
        float middle = length * 0.5f - 20f;
        var track = Box("Track", level, new(0f, -0.05f, middle), new(TrackWidth, 0.1f, length), layout.Track);
        for (int i = 0; i < length / StripeSpacing; i++)
            Box("Stripe", track.Transform, new(0f, 0.51f, -0.5f + (i + 0.5f) * StripeSpacing / length), new(0.05f, 0.02f, 2.5f / length), Line);
        foreach (float side in new[] { -1f, 1f })
        {
            Box("Verge", level, new(side * (TrackWidth + VergeWidth) * 0.5f, -0.08f, middle), new(VergeWidth, 0.1f, length), layout.Verge);
            for (float z = MarkerSpacing; z < end; z += MarkerSpacing)
                Box("Marker", level, new(side * MarkerSide, 0.6f, z), new(0.4f, 1.2f, 0.4f), layout.Posts);
            for (int k = 0; k * PropSpacing < end; k++)
                Prop(level, layout.Props, side, k);
        }
    }

    // Props stand in a loose line along each verge, beyond the conveyor on its side, up to the office: the same
    // places on every load, no two alike in a row.
    static void Prop(Transform level, Props props, float side, int k)
    {
        float jitter = Wobble(k * 2 + (side > 0 ? 1 : 0));
        float near = side < 0 ? ConveyorSide : TrackWidth * 0.5f + 1f;
        var at = new Vector3(side * (near + 2.5f * jitter), 0f, k * PropSpacing + 3f * Wobble(k + 11));
        float size = 0.8f + 0.6f * Wobble(k + 23);
        switch (props)
        {
            case Props.Bushes:
                ScenePart.Make("Bush", level, PrimitiveShape.Sphere, at with { Y = 0.5f * size }, new Vector3(1.4f * size), Color.Rgb(60, 140, 60));
                break;
            case Props.Rocks:
                ScenePart.Make("Rock", level, PrimitiveShape.Sphere, at with { Y = 0.2f * size }, new Vector3(1.3f, 0.8f, 1.1f) * size, Color.Rgb(150, 140, 130));
                break;
            default:
                ScenePart.Make("Trunk", level, PrimitiveShape.Cylinder, at with { Y = 0.4f }, new Vector3(0.3f, 0.4f, 0.3f), Color.Rgb(100, 70, 50));
                ScenePart.Make("Fir", level, PrimitiveShape.Cylinder, at with { Y = 1.3f + size }, new Vector3(1.6f * size, size, 1.6f * size), Color.Rgb(40, 100, 70));
                break;
        }
    }

    // A fixed spread in 0..1 from a whole number, so the scenery needs no random draws of the game's own.
    static float Wobble(int n) => (MathF.Sin(n * 12.9898f) * 43758.547f % 1f + 1f) % 1f;

    /// <summary>
    /// The office area: a floor walled in all round, a back wall and low ones on the other sides, so the office
    /// character stays on it; the stack flies over the low wall toward the track. Its origin is where the track ends.
    /// </summary>
    public static Transform Office()
    {
        var office = new SceneObject("Office");
        Box("Floor", office.Transform, new(0f, 0.02f, 8f), new(12f, 0.1f, 16f), Color.Rgb(176, 184, 200));
        Wall("Wall", office.Transform, new(0f, 1.5f, 16f), new(12f, 3f, 0.3f));
        Wall("LowWallLeft", office.Transform, new(-5.85f, 0.4f, 8f), new(0.3f, 0.8f, 16f));
        Wall("LowWallRight", office.Transform, new(5.85f, 0.4f, 8f), new(0.3f, 0.8f, 16f));
        Wall("LowWallFront", office.Transform, new(0f, 0.4f, 0.15f), new(12f, 0.8f, 0.3f));
        OfficeData.Build(office.Transform);
        return office.Transform;
    }

    static SceneObject Box(string name, Transform parent, Vector3 position, Vector3 size, Color color) =>
        ScenePart.Make(name, parent, PrimitiveShape.Box, position, size, color);

    // Solid and on no body: it blocks the characters.
    static void Wall(string name, Transform parent, Vector3 position, Vector3 size) =>
        Box(name, parent, position, size, Color.Rgb(226, 222, 210)).Add(new BoxCollider());
}
