namespace Engine;

public enum TransformProperty
{
    LocalPosition,
    /// <summary>Keyed as Euler angles in degrees, so a key can turn past 180 or whole turns.</summary>
    LocalRotation,
    LocalScale,
}
