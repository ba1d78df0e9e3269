using Engine;

namespace Korvel.Scenes;

/// <summary>
/// Each level's object group with its track points and the posts along its sides, and the office placed at the end
/// of the shown track; the gates, trees and production line of each level are added to these groups.
/// </summary>
public static class LevelsData
{
    const float MarkerSpacing = 20f;
    const float MarkerSide = 2.4f;

    // Per level index: the markers' colour and the z of the track points. Index 0 is the tutorial.
    static readonly (Color Marker, float[] Track)[] Levels =
    [
        (Color.Rgb(80, 150, 230), [0f, 40f, 80f, 120f, 150f, 170f]),
        (Color.Rgb(235, 150, 60), [0f, 50f, 100f, 150f, 180f, 200f]),
        (Color.Rgb(190, 90, 200), [0f, 50f, 100f, 150f, 175f, 190f]),
    ];

    public static (SceneObject[] Groups, Transform[] Paths) Build()
    {
        var groups = new SceneObject[Levels.Length];
        var paths = new Transform[Levels.Length];
        for (int i = 0; i < Levels.Length; i++)
        {
            var (marker, track) = Levels[i];
            var group = new SceneObject("Level " + i);
            var path = new SceneObject("Path", group.Transform);
            for (int p = 0; p < track.Length; p++)
                new SceneObject("Point " + p, path.Transform).Transform.LocalPosition = new Vector3(0f, 0f, track[p]);
            float end = track[^1];
            for (float z = MarkerSpacing; z < end; z += MarkerSpacing)
            {
                Box("Marker", group.Transform, new(-MarkerSide, 0.6f, z), new(0.4f, 1.2f, 0.4f), marker);
                Box("Marker", group.Transform, new(MarkerSide, 0.6f, z), new(0.4f, 1.2f, 0.4f), marker);
            }
            groups[i] = group;
            paths[i] = path.Transform;
        }
        return (groups, paths);
    }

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
