namespace Engine;

/// <summary>A local axis of an object, such as the one a capsule stands along.</summary>
public enum Axis
{
    X,
    Y,
    Z,
}
