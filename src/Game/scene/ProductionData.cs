using Engine;

namespace Korvel.Scenes;

/// <summary>
/// Each level's wood and paper: dead trees along the track, the production line past them, the zone where the
/// machine throws its roll out, the cutting stretch with the tissue row in it, and the zone at the stretch's
/// start where production stops.
/// </summary>
public static class ProductionData
{
    const int LogsPerCut = 1;
    // The first row of tissue lies a few steps into the stretch, once the hands have turned to their swing.
    const float RowAfterStart = 4f;
    // Until production stops and moves it beyond the last piece, the stretch ends just past its first rows.
    const float FirstEnd = 10f;

    /// <summary>
    /// Fills the level groups; every tree before a level's add-hand gate counts it down, and the cutting stretch
    /// turns the runner's hands.
    /// </summary>
    public static void Build(LevelLayout[] layouts, SceneObject[] levels, AddHandGate[] addHandGates, PlayerController runner, List<Thrower> hands)
    {
        for (int i = 0; i < levels.Length; i++)
        {
            var layout = layouts[i];
            var level = levels[i].Transform;
            foreach (var spot in layout.Trees)
            {
                var tree = TreeData.Build(level, new Vector3(spot.X, 0f, spot.Z), spot.Slices, LogsPerCut);
                if (spot.Z < layout.AddHandGate) tree.cutTreeCallback!.AddListener(addHandGates[i].OnCutTree);
            }
            var cuttingEnd = PhaseTriggerData.CuttingStretch(level, layout.CuttingStart, layout.CuttingStart + FirstEnd, runner, hands);
            var machine = PaperMachineData.Build(level, layout, layout.CuttingStart + RowAfterStart, cuttingEnd);
            PhaseTriggerData.Zone("StartCuttingRoll", level, layout.RollOut, machine.StartCuttingRoll);
            PhaseTriggerData.Zone("StopPaperProduction", level, layout.CuttingStart + 1f, machine.StopPaperProduction);
        }
    }
}
