using Engine;

namespace Korvel.Scenes;

/// <summary>
/// What stands on each level's track for the hands and the carried stack: a fire-rate and a range gate side by side
/// early on, the add-hand gate past the first trees, and a pair of paper gates and an obstacle between the cutting
/// stretch and the office.
/// </summary>
public static class TrackGatesData
{
    const float Lane = 1.6f;

    // Per level index, as the levels' groups are ordered: where each piece stands along the track, and how many cut
    // trees the add-hand gate waits for.
    static readonly (float Upgrades, float AddHand, int Trees, float Paper, float Obstacle)[] Levels =
    [
        (25f, 70f, 2, 166f, 172f),
        (25f, 90f, 3, 196f, 202f),
        (25f, 90f, 3, 183f, 189f),
    ];

    /// <summary>Places the pieces in each level's group; returns each level's add-hand gate, for the trees it counts.</summary>
    public static AddHandGate[] Build(SceneObject[] levels)
    {
        var addHandGates = new AddHandGate[levels.Length];
        for (int i = 0; i < levels.Length; i++)
        {
            var (upgrades, addHand, trees, paper, obstacle) = Levels[Math.Min(i, Levels.Length - 1)];
            var level = levels[i].Transform;
            GateData.Gate(level, new Vector3(-Lane, 0f, upgrades), GateType.FireRate, -2f, 1f, "0");
            GateData.Gate(level, new Vector3(Lane, 0f, upgrades), GateType.Range, 3f, 1f, "0");
            addHandGates[i] = GateData.AddHandGate(level, new Vector3(0f, 0f, addHand), trees);
            GateData.Gate(level, new Vector3(-Lane, 0f, paper), GateType.Paper, 4.5f, 0.5f, "0.0");
            GateData.Gate(level, new Vector3(Lane, 0f, paper), GateType.Paper, -3f, 0.5f, "0.0");
            GateData.Obstacle(level, new Vector3(0f, 0f, obstacle), 3f);
        }
        return addHandGates;
    }
}
