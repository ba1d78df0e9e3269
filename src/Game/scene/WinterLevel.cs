using Engine;

namespace Korvel.Scenes;

/// <summary>
/// The hardest level: thick trees in changing lanes, a slalom of obstacles, fire-rate gates that must be shot up
/// for the hands to cut the big roll through, and wide rows of tissue.
/// </summary>
public static class WinterLevel
{
    public static readonly LevelLayout Layout = new()
    {
        Track = Color.Rgb(200, 210, 220),
        Verge = Color.Rgb(236, 240, 246),
        Posts = Color.Rgb(90, 140, 200),
        Props = Props.Firs,
        Points = [0f, 80f, 160f, 220f, 256f, 270f],

        Trees = [new(1.6f, 24f, 2), new(-1.6f, 36f, 2), new(1.6f, 48f, 2), new(0f, 60f, 2)],
        AddHandGate = 72f,
        Gates =
        [
            new(GateType.FireRate, 1.8f, 102f, -3f, 1f),
            new(GateType.Range, -1.8f, 102f, 5f, 1f),
            new(GateType.FireRate, -1.8f, 134f, -1f, 1f),
            new(GateType.Paper, 1.8f, 134f, 3f, 1f),
            new(GateType.Paper, -1.8f, 234f, 6f, 0.5f),
            new(GateType.Paper, 1.8f, 234f, -6f, 0.5f),
        ],
        Obstacles =
        [
            new(0f, 86f, 2.2f, 4), new(1.6f, 114f, 2.2f, 4), new(-1.6f, 120f, 2.2f, 4),
            new(0f, 242f, 2.2f, 6), new(1.6f, 250f, 2.2f, 6), new(-1.6f, 258f, 2.2f, 8),
        ],

        Machine = 188f,
        RollOut = 150f,
        RollCuts = 0,
        TissuePerCut = 3,

        CuttingStart = 194f,
        RowColumns = 3,
        RowSpacing = 0.9f,
    };
}
