/*
 * Builds the paper machine scene on top of a ProductionRig and keeps the parts that tests inspect.
 * The constructor runs the whole build, so the fields that start as null are set by the time it
 * returns. Tests then send in logs with SlidingLog or call the machine and roll directly, step
 * time through ProductionRig, and read the cut pieces with Pieces.
 */
using Engine;

namespace Korvel.Tests.Production;

/// <summary>
/// A paper machine at the end of a conveyor at x -4, z 30, its roll held inside at (0, 3, 30) with a visual of
/// the given scale, the tissue row beyond it, laid out
/// three across and eight back before it starts a layer above, and the end of the cutting stretch at z 100.
/// </summary>
sealed class MachineRig
{
    /// <summary>
    /// The machine's own position. Its trigger box is 1 deep, so the intake volume spans z 29.5 to
    /// 30.5.
    /// </summary>
    public static readonly Vector3 Intake = new(-4f, 1f, 30f);
    public static readonly Vector3 Drop = new(-4f, 2f, 32f);

    public readonly ProductionRig Production;
    public PaperMachine Machine = null!;
    public PaperRoll Roll = null!;
    public Transform Visual = null!;
    public Transform Holder = null!;
    public Transform OutCome = null!;
    public Transform Row = null!;
    public Transform StopCut = null!;
    public ParticleSystem Smoke = null!;
    public ParticleSystem Cutter = null!;

    /// <summary>
    /// The X of visualScale is also the collider's starting radius, so thickness and radius begin
    /// equal and can be compared after a change.
    /// </summary>
    public MachineRig(Vector3 visualScale, float scaleAdder = 0.1f, int cutCount = 0, int spawnAmount = 3, float cutAmount = -0.1f,
        bool colliderOn = false)
    {
        // Has to come first: it makes the world and the pools that the machine scene and its logs
        // rely on.
        Production = new ProductionRig();
        ProductionRig.Build(() =>
        {
            var row = new SceneObject("TissueRow");
            row.Transform.Position = new Vector3(0f, 0f, 50f);
            // Columns stand at x -1, 0 and 1 and rows from z -5.25 to 5.25 around the row's
            // centre, as 7 gaps of 1.5 make 10.5.
            row.Add(new ItemLayout { Columns = 3, Rows = 8, Spacing = new Vector3(1f, 0.35f, 1.5f) });
            Row = row.Transform;
            StopCut = new SceneObject("StopCuttingTissue").Transform;
            StopCut.Position = new Vector3(0f, 0f, 100f);

            var machine = new SceneObject("PaperMachine");
            machine.Transform.Position = Intake;
            machine.Add(new Rigidbody());
            machine.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 1f) });
            var drop = new SceneObject("Drop", machine.Transform).Transform;
            drop.Position = Drop;
            // A yaw that differs from a sliding log's, so tests can see that a swallowed log takes
            // on the drop point's rotation.
            drop.LocalEulerAngles = new Vector3(0f, 90f, 0f);
            OutCome = new SceneObject("OutCome", machine.Transform).Transform;
            Holder = new SceneObject("RollHolder", machine.Transform).Transform;
            // Set in world space, so the holder stands at x 0 although its parent is at x -4.
            Holder.Position = new Vector3(0f, 3f, 30f);
            var roll = new SceneObject("PaperRoll", Holder);
            roll.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            Visual = new SceneObject("Visual", roll.Transform).Transform;
            Visual.LocalScale = visualScale;
            var collider = roll.Add(new CapsuleCollider { IsTrigger = true, Radius = visualScale.X });
            collider.Enabled = colliderOn;
            Roll = roll.Add(new PaperRoll
            {
                collider = collider, cutAmount = cutAmount, layout = Row, cutCount = cutCount, spawnAmount = spawnAmount,
            });
            Smoke = new SceneObject("Smoke", machine.Transform).Add(new ParticleSystem { RateOverTime = 10 });
            Cutter = new SceneObject("WoodCutter", machine.Transform).Add(new ParticleSystem { RateOverTime = 10 });
            // Added last, because it takes references to the parts made above.
            Machine = machine.Add(new PaperMachine
            {
                dropPosition = drop, paperOutCome = OutCome, paperRoll = Roll, smoke = Smoke, woodCutter = Cutter,
                scaleAdder = scaleAdder, stopPaperCut = StopCut,
            });
            return Machine;
        });
    }

    /// <summary>A log sliding along the conveyor from <paramref name="z"/>.</summary>
    public Wood SlidingLog(float z)
    {
        // Keeps the intake's x and y, so the log slides straight into the volume. At the rig's log
        // speed of 5, a start at z 27 takes about half a second to get there.
        var log = Production.Take<Wood>(PoolType.PT_Wood.Wood);
        log.CachedTransform.Position = Intake.With(z: z);
        log.move = true;
        return log;
    }

    public List<TissuePaper> Pieces()
    {
        // Lists the pieces in child order. It expects a TissuePaper on every child of the row; one
        // without would enter the list as null.
        var pieces = new List<TissuePaper>();
        for (int i = 0; i < Row.ChildCount; i++) pieces.Add(Row.GetChild(i).SceneObject.GetComponent<TissuePaper>()!);
        return pieces;
    }
}
