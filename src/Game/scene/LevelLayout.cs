using Engine;

namespace Korvel.Scenes;

/// <summary>
/// One level as its designer lays it out, in z along the track from the start: the look of its ground, what
/// stands on the track, its production line and its cutting stretch. The office comes half the last track
/// segment beyond the last track point.
/// </summary>
public sealed class LevelLayout
{
    public required Color Track { get; init; }
    public required Color Verge { get; init; }
    public required Color Posts { get; init; }
    /// <summary>The props along the verges: bushes, rocks or firs.</summary>
    public required Props Props { get; init; }
    public required float[] Points { get; init; }

    public required TreeSpot[] Trees { get; init; }
    /// <summary>Where the add-hand gate stands; it lights once every tree before it is cut.</summary>
    public required float AddHandGate { get; init; }
    public required GateSpot[] Gates { get; init; }
    public required ObstacleSpot[] Obstacles { get; init; }

    /// <summary>Where the paper machine stands, its roll lying on the track at this z once thrown out.</summary>
    public required float Machine { get; init; }
    /// <summary>Where the runner passing makes the machine throw its roll out.</summary>
    public required float RollOut { get; init; }
    /// <summary>The cuts the roll holds before any log.</summary>
    public required int RollCuts { get; init; }
    public required int TissuePerCut { get; init; }

    /// <summary>Where the hands turn to their melee swing and the runner slows for the tissue row.</summary>
    public required float CuttingStart { get; init; }
    public required int RowColumns { get; init; }
    public required float RowSpacing { get; init; }
}
