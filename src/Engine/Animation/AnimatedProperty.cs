namespace Engine;

/// <summary>One property of a transform that some clip of an animator animates, with the pose it had when bound.</summary>
struct AnimatedProperty
{
    public Transform Target;
    public TransformProperty Property;
    public Vector3 DefaultVector;
    public Quaternion DefaultRotation;
    public Vector3 Vector;
    public Quaternion Rotation;
}
