using Engine;

namespace Korvel.Scenes;

/// <summary>
/// One level's production line past its trees: the conveyor from the first trees to the paper machine, the machine
/// on the left of the track with its arm over it holding the roll, and the tissue row in the cutting stretch.
/// </summary>
public static class PaperMachineData
{
    const float BeltStart = 20f;
    const float BeltTop = 0.8f;
    const float BeltWidth = 1.3f;
    const float SlatLength = 1.5f;
    static readonly Color Steel = Color.Rgb(70, 110, 150);
    static readonly Color SteelDark = Color.Rgb(46, 70, 96);
    static readonly Color Frame = Color.Rgb(58, 60, 66);
    static readonly Color Paper = Color.Rgb(250, 250, 246);
    static readonly Color Core = Color.Rgb(170, 130, 90);
    // The roll starts thin, so the logs it swallows show, and grows to about the height it lies at on the track, so
    // both hands' axes reach it; the tissue it gives off thins it again.
    const float RollRadius = 1.5f;
    const float RollHalfLength = 2.2f;
    const float GrowthPerLog = 0.15f;
    const float ThinningPerCut = -0.07f;
    // Rows enough that the tissue of any roll lies in one layer.
    const int RowRows = 40;
    const float RowDepth = 1.4f;

    /// <summary>The line of a level, its tissue row's first row at <paramref name="firstRowZ"/>.</summary>
    public static PaperMachine Build(Transform level, LevelLayout layout, float firstRowZ, Transform stopPaperCut)
    {
        float x = ProductionTemplates.ConveyorPosition.Value;
        float machineZ = layout.Machine;
        Belt(level, x, BeltStart, machineZ - 1.8f);

        var machine = new SceneObject("PaperMachine", level);
        machine.Transform.LocalPosition = new Vector3(0f, 0f, machineZ);
        var body = Box(machine.Transform, new Vector3(x - 0.3f, 1.8f, 1f), new Vector3(2.6f, 3.6f, 5f), Steel);
        var top = ScenePart.Make(machine.Transform, PrimitiveShape.Plane, new Vector3(x - 0.3f, 3.61f, 1f), new Vector3(2.2f, 1f, 4.4f), Paper);
        top.GetComponent<MeshRenderer>()!.SharedMaterial = new Material { Name = "PaperTop", BaseMap = ProductionTextures.RuledPaper, MainTextureScale = new Vector2(2f, 1f) };
        body.Add(new PaperTiling { renderer = top.GetComponent<MeshRenderer>()!, speed = 0.4f });
        Box(machine.Transform, new Vector3(x - 0.3f, 1.2f, -1.55f), new Vector3(1.8f, 1.6f, 0.1f), SteelDark);
        Box(machine.Transform, new Vector3(-0.8f, 6.2f, 1f), new Vector3(8.4f, 0.4f, 1f), Steel);
        Box(machine.Transform, new Vector3(3.4f, 3f, 1f), new Vector3(0.5f, 6f, 0.8f), Steel);
        var outCome = Box(machine.Transform, new Vector3(0f, 2.15f, 1f), new Vector3(4.8f, 0.25f, 2.8f), SteelDark);

        var holder = new SceneObject("RollHolder", machine.Transform);
        holder.Transform.LocalPosition = new Vector3(0f, 3.9f, 1f);
        var roll = Roll(holder.Transform, Row(level, layout, firstRowZ), layout);

        var drop = new SceneObject("DropPosition", machine.Transform);
        drop.Transform.LocalPosition = new Vector3(x - 0.3f, 1.6f, 1.5f);
        // The intake: the mouth at the belt's end that swallows the logs.
        machine.Add(new Rigidbody());
        machine.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(x, 1f, -1.6f), Size = new Vector3(1.4f, 1.6f, 0.6f) });
        return machine.Add(new PaperMachine
        {
            dropPosition = drop.Transform,
            paperOutCome = outCome.Transform,
            paperRoll = roll,
            smoke = Burst(machine.Transform, "Smoke", new Vector3(0f, 0.4f, 1f), Color.White.WithAlpha(0.8f), 30, 3f, 0f),
            woodCutter = Burst(machine.Transform, "WoodCutter", new Vector3(x - 0.3f, 3.7f, 1.5f), Color.Rgb(226, 190, 140), 14, 4f, 1f),
            scaleAdder = GrowthPerLog,
            stopPaperCut = stopPaperCut,
        });
    }

    // Lying across the arm; its visual's x scale is its radius, its y scale half its length.
    static PaperRoll Roll(Transform holder, Transform row, LevelLayout layout)
    {
        var roll = new SceneObject("PaperRoll", holder);
        roll.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var visual = new SceneObject("Visual", roll.Transform);
        visual.Transform.LocalScale = new Vector3(RollRadius, RollHalfLength, RollRadius);
        ScenePart.Make(visual.Transform, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(2f, 1f, 2f), Paper);
        ScenePart.Make(visual.Transform, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.5f, 1.02f, 0.5f), Core);
        var capsule = roll.Add(new CapsuleCollider { IsTrigger = true, Radius = RollRadius, Height = 2f * RollHalfLength });
        capsule.Enabled = false;
        return roll.Add(new PaperRoll
        {
            collider = capsule,
            cutAmount = ThinningPerCut,
            layout = row,
            cutCount = layout.RollCuts,
            spawnAmount = layout.TissuePerCut,
        });
    }

    // The row's layout centres its rows on its origin; the origin is put where that brings the first row to firstRowZ.
    static Transform Row(Transform level, LevelLayout layout, float firstRowZ)
    {
        var row = new SceneObject("TissueRow", level);
        row.Transform.LocalPosition = new Vector3(0f, 0.3f, firstRowZ + (RowRows - 1) * 0.5f * RowDepth);
        row.Add(new ItemLayout { Columns = layout.RowColumns, Rows = RowRows, Spacing = new Vector3(layout.RowSpacing, 0.35f, RowDepth) });
        return row.Transform;
    }

    static void Belt(Transform level, float x, float from, float to)
    {
        float length = to - from;
        var belt = new SceneObject("ConveyorBelt", level);
        belt.Transform.LocalPosition = new Vector3(x, 0f, from + length * 0.5f);
        Box(belt.Transform, new Vector3(0f, BeltTop * 0.5f, 0f), new Vector3(BeltWidth + 0.3f, BeltTop, length), Frame);
        var surface = ScenePart.Make(belt.Transform, PrimitiveShape.Plane, new Vector3(0f, BeltTop + 0.01f, 0f), new Vector3(BeltWidth, 1f, length), Frame);
        var mr = surface.GetComponent<MeshRenderer>()!;
        mr.SharedMaterial = new Material { Name = "Belt", BaseMap = ProductionTextures.BeltSlats, MainTextureScale = new Vector2(1f, length / SlatLength) };
        belt.Add(new ConveyorBelt { mr = mr, speed = ProductionTemplates.LogSpeed.Value / SlatLength });
    }

    static SceneObject Box(Transform parent, Vector3 at, Vector3 size, Color color) =>
        ScenePart.Make(parent, PrimitiveShape.Box, at, size, color);

    static ParticleSystem Burst(Transform parent, string name, Vector3 at, Color color, int count, float speed, float gravity)
    {
        var holder = new SceneObject(name, parent);
        holder.Transform.LocalPosition = at;
        return holder.Add(new ParticleSystem
        {
            Duration = 0.8f,
            Bursts = [new ParticleBurst(0f, count)],
            StartLifetime = new ParticleRange(0.4f, 0.8f),
            StartSpeed = new ParticleRange(speed * 0.5f, speed),
            StartSize = new ParticleRange(0.15f, 0.35f),
            StartColor = color,
            EndColor = color.WithAlpha(0f),
            GravityModifier = gravity,
            ConeAngle = 70f,
        });
    }
}
