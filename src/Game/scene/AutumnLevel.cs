using Engine;

namespace Korvel.Scenes;

/// <summary>
/// The first regular level: three trees in three lanes before the add-hand gate, two fire-rate gates that start
/// low and pay off when shot up, obstacles in the lanes the paper gates tempt toward, and a row of three columns.
/// </summary>
public static class AutumnLevel
{
    public static readonly LevelLayout Layout = new()
    {
        Track = Color.Rgb(176, 150, 90),
        Verge = Color.Rgb(206, 140, 70),
        Posts = Color.Rgb(235, 150, 60),
        Props = Props.Rocks,
        Points = [0f, 70f, 140f, 200f, 220f, 234f],

        Trees = [new(-1.6f, 26f, 2), new(1.6f, 38f, 2), new(0f, 52f, 2)],
        AddHandGate = 64f,
        Gates =
        [
            new(GateType.FireRate, -1.8f, 96f, -2f, 1f),
            new(GateType.Range, 1.8f, 96f, 3f, 1f),
            new(GateType.Paper, -1.8f, 128f, -3f, 1f),
            new(GateType.FireRate, 1.8f, 128f, 1f, 1f),
            new(GateType.Paper, -1.8f, 212f, 5f, 0.5f),
            new(GateType.Paper, 1.8f, 212f, -4f, 0.5f),
        ],
        Obstacles = [new(1.6f, 80f, 2.2f, 3), new(0f, 112f, 2.2f, 4), new(0f, 222f, 2.2f, 6)],

        Machine = 170f,
        RollOut = 132f,
        RollCuts = 0,
        TissuePerCut = 3,

        CuttingStart = 176f,
        RowColumns = 3,
        RowSpacing = 0.9f,
    };
}
