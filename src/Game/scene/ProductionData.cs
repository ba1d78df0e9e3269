using Engine;

namespace Korvel.Scenes;

/// <summary>
/// Each level's wood and paper: dead trees along the track, the production line past them, the zone where the
/// machine throws its roll out, and the zone at the start of the cutting stretch where production stops. The
/// cutting stretch is the phase triggers' stretch before the office; each row lies inside its level's stretch.
/// </summary>
public static class ProductionData
{
    const int Slices = 3;
    const int LogsPerCut = 1;
    const float RollZoneBeforeMachine = 28f;

    // Per level index: the trees (x, z), the machine's z and the start of the cutting stretch.
    static readonly (Vector2[] Trees, float Machine, float CuttingStart)[] Levels =
    [
        ([new(0f, 28f), new(1.3f, 44f), new(-1.2f, 62f)], 114f, 135f),
        ([new(0f, 28f), new(-1.3f, 42f), new(1.3f, 56f), new(0f, 90f), new(-1.2f, 100f)], 142f, 165f),
        ([new(0f, 28f), new(1.3f, 42f), new(-1.3f, 56f), new(0.6f, 90f)], 130f, 152.5f),
    ];


    /// <summary>
    /// Fills the level groups; every cut tree counts down its level's add-hand gate, and every machine moves
    /// <paramref name="cuttingEnd"/> when its production stops.
    /// </summary>
    public static void Build(SceneObject[] levels, AddHandGate[] addHandGates, Transform cuttingEnd)
    {
        for (int i = 0; i < levels.Length; i++)
        {
            var (trees, machineZ, cuttingStart) = Levels[Math.Min(i, Levels.Length - 1)];
            var level = levels[i].Transform;
            foreach (var at in trees)
            {
                var tree = TreeData.Build(level, new Vector3(at.X, 0f, at.Y), Slices, LogsPerCut);
                tree.cutTreeCallback!.AddListener(addHandGates[i].OnCutTree);
            }
            var machine = PaperMachineData.Build(level, machineZ, cuttingStart + 12f, cuttingEnd);
            PhaseTriggerData.Zone("StartCuttingRoll", level, machineZ - RollZoneBeforeMachine, machine.StartCuttingRoll);
            PhaseTriggerData.Zone("StopPaperProduction", level, cuttingStart + 1f, machine.StopPaperProduction);
        }
    }
}
