using Engine;

namespace Korvel;

public static partial class Extensions
{
    /// <summary>Ends emission and removes the live particles at once; with children, on every system below too.</summary>
    public static void StopAndClear(this ParticleSystem particleSystem, bool withChildren)
    {
        particleSystem.Stop(withChildren);
        particleSystem.Clear(withChildren);
    }

    /// <summary>Ends emission only, so the live particles run out their lives; with children, below too.</summary>
    public static void StopEmission(this ParticleSystem particleSystem, bool withChildren) =>
        particleSystem.Stop(withChildren);
}
