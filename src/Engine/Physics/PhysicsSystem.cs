namespace Engine;

/// <summary>
/// Each physics step: bodies' moves land, every live collider is placed where its transform stands, bodies that
/// moved are pushed out of solid scenery (<see cref="Blockers"/>), pairs are found
/// by sorting along Z and sweeping (the track's long axis), and contact begin and end hooks go to the components of
/// both objects. A pair reports only when one side is a trigger and one side has a body. All lists and sets are kept
/// between steps, so a steady step allocates nothing.
/// </summary>
public sealed class PhysicsSystem : RuntimeSystem
{
    readonly ActiveSet<Collider> colliders = new();
    readonly ActiveSet<Rigidbody> bodies = new();
    readonly List<ContactPair> contacts = new();
    readonly HashSet<long> contactKeys = new();
    readonly List<ContactPair> found = new();
    readonly HashSet<long> foundKeys = new();
    readonly List<ContactPair> changed = new();
    readonly Blockers blockers = new();
    float[] minZ = new float[64];
    Collider[] sorted = new Collider[64];

    public static PhysicsSystem Current => Runtime.Current.System<PhysicsSystem>();

    /// <summary>Tests every pair instead of sweeping: the plain n² reference the sweep is measured and checked against.</summary>
    public bool AllPairs { get; set; }

    public int ColliderCount => colliders.Count;

    /// <summary>Pairs that have begun and not yet ended.</summary>
    public int ContactCount => contacts.Count;

    public bool InContact(Collider a, Collider b) => contactKeys.Contains(new ContactPair(a, b).Key);

    internal void Add(Collider c) => colliders.Add(c);

    /// <summary>A collider that leaves (hidden, disabled, destroyed) drops its contacts without end hooks.</summary>
    internal void Remove(Collider c)
    {
        colliders.Remove(c);
        int w = 0;
        for (int r = 0; r < contacts.Count; r++)
        {
            var p = contacts[r];
            if (p.Involves(c)) contactKeys.Remove(p.Key);
            else contacts[w++] = p;
        }
        contacts.RemoveRange(w, contacts.Count - w);
    }

    internal void Add(Rigidbody b) => bodies.Add(b);

    internal void Remove(Rigidbody b) => bodies.Remove(b);

    protected internal override void PhysicsStep()
    {
        for (int i = 0; i < bodies.Count; i++) bodies[i].ApplyMove();
        int n = colliders.Count;
        if (sorted.Length < n)
        {
            int size = Math.Max(n, sorted.Length * 2);
            sorted = new Collider[size];
            minZ = new float[size];
        }
        Place(n);
        // A pushed body carries its children's colliders along.
        if (blockers.PushOut(bodies)) Place(n);
        found.Clear();
        foundKeys.Clear();
        if (AllPairs) TestAllPairs(n);
        else SortAndSweep(n);
        Array.Clear(sorted, 0, n);
        EndContacts();
        BeginContacts();
    }

    void Place(int n)
    {
        blockers.Clear();
        for (int i = 0; i < n; i++)
        {
            var c = colliders[i];
            c.UpdateWorld();
            sorted[i] = c;
            minZ[i] = c.World.Min.Z;
            blockers.Consider(c);
        }
    }

    void SortAndSweep(int n)
    {
        Array.Sort(minZ, sorted, 0, n);
        for (int i = 0; i < n; i++)
        {
            var a = sorted[i];
            float maxZ = a.World.Max.Z;
            for (int j = i + 1; j < n && minZ[j] <= maxZ; j++)
                if (a.World.BoundsOverlap(sorted[j].World)) Consider(a, sorted[j]);
        }
    }

    void TestAllPairs(int n)
    {
        for (int i = 0; i < n; i++)
            for (int j = i + 1; j < n; j++)
                if (sorted[i].World.BoundsOverlap(sorted[j].World)) Consider(sorted[i], sorted[j]);
    }

    void Consider(Collider a, Collider b)
    {
        if (!a.IsTrigger && !b.IsTrigger) return;
        if (ReferenceEquals(a.SceneObject, b.SceneObject)) return;
        var bodyA = a.AttachedBody;
        var bodyB = b.AttachedBody;
        // Parts of one body do not touch each other.
        if (bodyA == null ? bodyB == null : ReferenceEquals(bodyA, bodyB)) return;
        if (!ShapeOverlap.Test(a.World, b.World)) return;
        var pair = new ContactPair(a, b);
        if (foundKeys.Add(pair.Key)) found.Add(pair);
    }

    void EndContacts()
    {
        changed.Clear();
        int w = 0;
        for (int r = 0; r < contacts.Count; r++)
        {
            var p = contacts[r];
            if (foundKeys.Contains(p.Key)) contacts[w++] = p;
            else
            {
                contactKeys.Remove(p.Key);
                changed.Add(p);
            }
        }
        contacts.RemoveRange(w, contacts.Count - w);
        for (int i = 0; i < changed.Count; i++)
        {
            var p = changed[i];
            // A side hidden or disabled by an earlier hook has had its contacts dropped without the end hook.
            if (!p.A.IsActiveAndEnabled || !p.B.IsActiveAndEnabled) continue;
            Deliver(p.A, p.B, begin: false);
            if (p.A.IsActiveAndEnabled && p.B.IsActiveAndEnabled) Deliver(p.B, p.A, begin: false);
        }
        changed.Clear();
    }

    void BeginContacts()
    {
        for (int i = 0; i < found.Count; i++)
        {
            var p = found[i];
            if (!p.A.IsActiveAndEnabled || !p.B.IsActiveAndEnabled || !contactKeys.Add(p.Key)) continue;
            contacts.Add(p);
            changed.Add(p);
        }
        for (int i = 0; i < changed.Count; i++)
        {
            var p = changed[i];
            // An earlier hook may have hidden or disabled a side, which dropped the pair.
            if (!contactKeys.Contains(p.Key)) continue;
            Deliver(p.A, p.B, begin: true);
            if (contactKeys.Contains(p.Key)) Deliver(p.B, p.A, begin: true);
        }
        changed.Clear();
    }

    static void Deliver(Collider self, Collider other, bool begin)
    {
        var components = self.SceneObject.components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (begin) c.OnContactBegin(other);
            else c.OnContactEnd(other);
        }
    }
}
