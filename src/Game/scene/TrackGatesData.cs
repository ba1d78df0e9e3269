using Engine;

namespace Korvel.Scenes;

/// <summary>What stands on each level's track for the hands and the carried stack: its gates, its add-hand gate and its obstacles.</summary>
public static class TrackGatesData
{
    /// <summary>
    /// Places the pieces in each level's group; returns each level's add-hand gate, which waits for every tree that
    /// stands before it.
    /// </summary>
    public static AddHandGate[] Build(LevelLayout[] layouts, SceneObject[] levels)
    {
        var addHandGates = new AddHandGate[levels.Length];
        for (int i = 0; i < levels.Length; i++)
        {
            var layout = layouts[i];
            var level = levels[i].Transform;
            foreach (var gate in layout.Gates)
                GateData.Gate(level, new Vector3(gate.X, 0f, gate.Z), gate.Type, gate.Amount, gate.Adder, gate.Format);
            int trees = layout.Trees.Count(t => t.Z < layout.AddHandGate);
            addHandGates[i] = GateData.AddHandGate(level, new Vector3(0f, 0f, layout.AddHandGate), trees);
            foreach (var obstacle in layout.Obstacles)
                GateData.Obstacle(level, new Vector3(obstacle.X, 0f, obstacle.Z), obstacle.Sheets, obstacle.Width);
        }
        return addHandGates;
    }
}
