using Engine;

namespace Korvel.Scenes;

/// <summary>
/// The production parts of the pool templates: the log on its trigger, read by the paper machine, and
/// the tissue piece on a tall trigger that both thrown and swung axes pass through.
/// </summary>
public static class ProductionTemplates
{
    /// <summary>How fast logs ride the conveyor, in units per second: twice the runner's pace, so the logs of the first trees reach the machine well before the runner.</summary>
    public static readonly SharedFloat LogSpeed = new() { Name = "LogSpeed", Value = 24f };

    /// <summary>The world x of every level's conveyor line.</summary>
    public static readonly SharedFloat ConveyorPosition = new() { Name = "ConveyorPosition", Value = -4.6f };

    public static Wood Wood() => new() { speed = LogSpeed, conveyorPosition = ConveyorPosition };

    public static TissuePaper Tissue() => new() { amount = 2, cutting = true };

    /// <summary>The log template with the box the machine's intake detects; a trigger, so it flies through the runner.</summary>
    public static PooledObject Log(PooledObject template) =>
        WithBox(template, new BoxCollider { IsTrigger = true, Size = new Vector3(0.9f, 0.45f, 0.45f) });

    /// <summary>The tissue template with the volume its projectiles enter, from the ground to above the hands.</summary>
    public static PooledObject TissuePiece(PooledObject template) =>
        WithBox(template, new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1.2f, 0f), Size = new Vector3(1f, 3f, 1f) });

    static PooledObject WithBox(PooledObject template, BoxCollider box)
    {
        template.SceneObject.Add(box);
        return template;
    }
}
