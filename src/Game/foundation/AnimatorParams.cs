using Engine;

namespace Korvel;

/// <summary>Ids of the animator parameters the game writes and reads.</summary>
public static class AnimatorParams
{
    public static readonly int Moving = Animator.StringToHash("Moving");
    public static readonly int Throw = Animator.StringToHash("Throw");
    public static readonly int Smash = Animator.StringToHash("Smash");
    public static readonly int FireRate = Animator.StringToHash("FireRate");
    public static readonly int Type = Animator.StringToHash("Type");
}
