using Engine;

namespace Korvel.Scenes;

/// <summary>
/// The second regular level: a thick tree first, two trees to light the add-hand gate, then a second stand of trees
/// after it whose logs reach the machine only if cut at once, and a long gate run with a negative fire-rate gate.
/// </summary>
public static class HeathLevel
{
    public static readonly LevelLayout Layout = new()
    {
        Track = Color.Rgb(150, 130, 150),
        Verge = Color.Rgb(120, 96, 140),
        Posts = Color.Rgb(190, 90, 200),
        Props = Props.Bushes,
        Points = [0f, 80f, 160f, 220f, 258f, 272f],

        Trees = [new(0f, 24f, 3), new(-1.6f, 40f, 2), new(1.6f, 68f, 2)],
        AddHandGate = 54f,
        Gates =
        [
            new(GateType.FireRate, -1.8f, 100f, -3f, 1f),
            new(GateType.Paper, 1.8f, 100f, 2f, 1f),
            new(GateType.Range, -1.8f, 132f, 4f, 1f),
            new(GateType.FireRate, 1.8f, 132f, 0f, 1f),
            new(GateType.Paper, -1.8f, 252f, -5f, 0.5f),
            new(GateType.Paper, 1.8f, 252f, 6f, 0.5f),
        ],
        Obstacles = [new(0f, 114f, 2.2f, 4), new(1.6f, 244f, 2.2f, 5), new(-1.6f, 262f, 2.2f, 6)],

        Machine = 192f,
        RollOut = 154f,
        RollCuts = 0,
        TissuePerCut = 3,

        CuttingStart = 198f,
        RowColumns = 2,
        RowSpacing = 1.8f,
    };
}
