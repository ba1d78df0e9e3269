using Engine;

namespace Korvel;

/// <summary>The motions the gates on the track share: the jolt, the effect moved to where the runner passes, the sinking.</summary>
internal static class GateMotions
{
    const float PunchStrength = 0.15f;
    const float PunchTime = 0.25f;
    const int PunchVibrato = 12;
    const float PunchElasticity = 1f;
    const float SinkDepth = -10f;
    const float SinkTime = 0.2f;

    /// <summary>A jolt of the gate's scale under the gate's id; <paramref name="resetScale"/> runs however it ends.</summary>
    public static void Punch(Transform gate, Action resetScale) =>
        gate.PunchScale(new Vector3(PunchStrength), PunchTime, PunchVibrato, PunchElasticity).SetId(gate.Id).OnKill(resetScale);

    /// <summary>Plays <paramref name="effect"/> at the runner's x and z, at its own height.</summary>
    public static void PlayAtRunner(ParticleSystem effect)
    {
        var runner = Manager.Instance.PlayerController.CachedTransform.Position;
        effect.Transform.Position = effect.Transform.Position.With(x: runner.X, z: runner.Z);
        effect.Play();
    }

    public static void Sink(Transform gate) => gate.MoveYTo(SinkDepth, SinkTime).SetEase(Ease.InBack);
}
