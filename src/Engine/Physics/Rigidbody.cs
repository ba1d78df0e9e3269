namespace Engine;

/// <summary>
/// A kinematic body: it moves only where it is sent, and its move lands at the next physics step, before
/// contacts are found, and its own solid colliders stop it at solid scenery. A collider needs a body on its side
/// (or on the other) to report contacts.
/// </summary>
public sealed class Rigidbody : Component
{
    Vector3? pendingPosition;
    Quaternion? pendingRotation;

    /// <summary>Where the body stands now; a move asked for this step has not landed yet.</summary>
    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    /// <summary>A move landed at this physics step.</summary>
    internal bool Moved { get; private set; }

    /// <summary>Sends the body to a world position at the next physics step; the last call before it wins.</summary>
    public void MovePosition(Vector3 position) => pendingPosition = position;

    /// <summary>Turns the body to a world rotation at the next physics step; the last call before it wins.</summary>
    public void MoveRotation(Quaternion rotation) => pendingRotation = rotation;

    internal void ApplyMove()
    {
        Moved = pendingPosition != null || pendingRotation != null;
        if (pendingPosition is Vector3 p) Transform.Position = p;
        if (pendingRotation is Quaternion q) Transform.Rotation = q;
        pendingPosition = null;
        pendingRotation = null;
    }

    protected internal override void OnActivated() => PhysicsSystem.Current.Add(this);

    protected internal override void OnDeactivated()
    {
        pendingPosition = null;
        pendingRotation = null;
        Moved = false;
        PhysicsSystem.Current.Remove(this);
    }
}
