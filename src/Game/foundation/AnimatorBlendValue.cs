namespace Korvel;

/// <summary>The values written to the office character's "Moving" blend.</summary>
public static class AnimatorBlendValue
{
    public const float Idle = 0f;
    public const float Run = 1f;
}
