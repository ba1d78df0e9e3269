using Engine;

namespace Korvel.Scenes;

/// <summary>
/// The first level: every piece of the road once, at an easy pace. Two trees in the middle light the add-hand
/// gate, a fire-rate gate beats the range gate beside it, a paper gate worth shooting up, one obstacle, and a
/// tissue row that the two hands sweep clean by running straight.
/// </summary>
public static class TutorialLevel
{
    public static readonly LevelLayout Layout = new()
    {
        Track = Color.Rgb(92, 170, 84),
        Verge = Color.Rgb(120, 196, 104),
        Posts = Color.Rgb(80, 150, 230),
        Props = Props.Bushes,
        Points = [0f, 60f, 120f, 180f, 196f, 208f],

        Trees = [new(0f, 26f, 2), new(0f, 38f, 2)],
        AddHandGate = 54f,
        Gates =
        [
            new(GateType.FireRate, -1.8f, 84f, 2f, 1f),
            new(GateType.Range, 1.8f, 84f, 1f, 1f),
            new(GateType.Paper, -1.8f, 110f, 3f, 0.5f),
            new(GateType.Paper, 1.8f, 110f, -2f, 0.5f),
            new(GateType.Paper, -1.8f, 190f, 4f, 0.5f),
            new(GateType.Paper, 1.8f, 190f, -3f, 0.5f),
        ],
        Obstacles = [new(0f, 97f, 2.2f, 3), new(1.6f, 198f, 2.2f, 4)],

        Machine = 150f,
        RollOut = 112f,
        RollCuts = 0,
        TissuePerCut = 2,

        CuttingStart = 156f,
        RowColumns = 2,
        RowSpacing = 1.8f,
    };
}
