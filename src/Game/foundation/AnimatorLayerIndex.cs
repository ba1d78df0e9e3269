namespace Korvel;

/// <summary>Layers of the office character's animator.</summary>
public static class AnimatorLayerIndex
{
    public const int BaseLayer = 0;
    public const int Carry = 1;
}
