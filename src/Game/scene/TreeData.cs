/*
 * Builds a tree as a stack of separate slice objects under one root, then adds the chip burst, one
 * trigger box round the whole trunk and the DeadTree component that receives them all. The slice
 * array runs from the top down, which is the order of cutting. At least one slice is needed, since
 * the branches hang on the first.
 */
using Engine;

namespace Korvel.Scenes;

/// <summary>A dead tree on the track: a trunk of slices cut from the top down, bare branches on the top slice.</summary>
public static class TreeData
{
    const float SliceHeight = 0.8f;
    static readonly Color Bark = Color.Rgb(112, 82, 60);
    static readonly Color BarkDark = Color.Rgb(88, 64, 48);
    static readonly Color Wood = Color.Rgb(226, 190, 140);

    public static DeadTree Build(Transform level, Vector3 at, int slices, int logsPerCut)
    {
        var tree = new SceneObject("DeadTree", level);
        tree.Transform.LocalPosition = at;
        var cut = new Transform[slices];
        for (int i = 0; i < slices; i++)
        {
            // The top slice goes first, so the trunk never floats.
            var slice = new SceneObject("Slice " + i, tree.Transform);
            // Slice 0 is the highest: with three slices the centres lie at 2.0, 1.2 and 0.4, so
            // the lowest one rests on the ground.
            slice.Transform.LocalPosition = new Vector3(0f, (slices - 1 - i + 0.5f) * SliceHeight, 0f);
            ScenePart.Make(slice.Transform, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.8f, SliceHeight * 0.48f, 0.8f), i % 2 == 0 ? Bark : BarkDark);
            // A pale disc caps each slice, so cutting the one above bares fresh wood.
            ScenePart.Make(slice.Transform, PrimitiveShape.Cylinder, new Vector3(0f, SliceHeight * 0.49f, 0f), new Vector3(0.7f, 0.01f, 0.7f), Wood);
            cut[i] = slice.Transform;
        }
        var top = cut[0];
        // Branches are children of the top slice, so they move and hide with it.
        Branch(top, new Vector3(0.3f, 0.6f, 0f), new Vector3(0f, 0f, -35f));
        Branch(top, new Vector3(-0.3f, 0.8f, 0.1f), new Vector3(20f, 0f, 40f));

        var giblets = new SceneObject("Giblets", tree.Transform);
        giblets.Transform.LocalPosition = new Vector3(0f, 1.5f, -0.4f);
        var effect = giblets.Add(new ParticleSystem
        {
            Duration = 0.6f,
            Bursts = [new ParticleBurst(0f, 16)],
            StartLifetime = new ParticleRange(0.4f, 0.7f),
            StartSpeed = new ParticleRange(2f, 5f),
            StartSize = new ParticleRange(0.08f, 0.2f),
            StartColor = Wood,
            EndColor = Bark.WithAlpha(0f),
            GravityModifier = 1f,
            ConeAngle = 70f,
        });
        var box = tree.Add(new BoxCollider
        {
            IsTrigger = true,
            Center = new Vector3(0f, slices * SliceHeight * 0.5f, 0f),
            Size = new Vector3(1f, slices * SliceHeight, 1f),
        });
        // The callback event is created here because ProductionData adds the add-hand gate's
        // listener to it right after Build.
        return tree.Add(new DeadTree
        {
            resourceQty = logsPerCut,
            _Slices = cut,
            gibletEffect = effect,
            _collider = box,
            cutTreeCallback = new WiredEvent(),
        });
    }

    static void Branch(Transform top, Vector3 at, Vector3 tilt) =>
        ScenePart.Make(top, PrimitiveShape.Cylinder, at, new Vector3(0.14f, 0.5f, 0.14f), BarkDark).Transform.LocalEulerAngles = tilt;
}
