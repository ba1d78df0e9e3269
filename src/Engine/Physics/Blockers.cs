namespace Engine;

/// <summary>
/// The solid scenery of one step: enabled boxes that are neither triggers nor on a body. A body whose move has
/// landed is pushed out of them by its own solid spheres and capsules, the shortest way, so it stops at a wall and
/// slides along it.
/// </summary>
sealed class Blockers
{
    // Enough for a body wedged in a corner, pushed from one wall into the other.
    const int Passes = 3;
    readonly List<Collider> boxes = new();

    public void Clear() => boxes.Clear();

    /// <summary>Keeps <paramref name="c"/>, already placed for the step, if it blocks.</summary>
    public void Consider(Collider c)
    {
        if (!c.IsTrigger && c.World.Kind == ShapeKind.Box && c.AttachedBody == null) boxes.Add(c);
    }

    /// <summary>True when a body was pushed: the colliders it carries have to be placed again.</summary>
    public bool PushOut(ActiveSet<Rigidbody> bodies)
    {
        if (boxes.Count == 0) return false;
        bool pushed = false;
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].Moved) pushed |= PushOut(bodies[i]);
        return pushed;
    }

    bool PushOut(Rigidbody body)
    {
        var components = body.SceneObject.components;
        bool pushed = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider c || !c.IsActiveAndEnabled || c.IsTrigger || c.World.Kind == ShapeKind.Box) continue;
            if (pushed) c.UpdateWorld();
            pushed |= PushOut(body.Transform, c);
        }
        return pushed;
    }

    bool PushOut(Transform body, Collider round)
    {
        bool pushed = false;
        for (int pass = 0; pass < Passes; pass++)
        {
            bool moved = false;
            for (int i = 0; i < boxes.Count; i++)
            {
                var box = boxes[i];
                if (!round.World.BoundsOverlap(box.World)) continue;
                if (!ShapeSeparation.OutOfBox(box.World, round.World, out var push)) continue;
                body.Position += push;
                round.UpdateWorld();
                moved = true;
            }
            if (!moved) break;
            pushed = true;
        }
        return pushed;
    }
}
