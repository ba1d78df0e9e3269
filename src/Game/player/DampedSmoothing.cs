namespace Korvel;

/// <summary>
/// A critically damped spring toward a target, with no speed limit. Each user keeps its own velocity;
/// the runner steers and turns with it, the office character walks and turns with it.
/// </summary>
public static class DampedSmoothing
{
    const float MinSmoothTime = 0.0001f;

    /// <summary>One step of <paramref name="current"/> toward <paramref name="target"/> over <paramref name="deltaTime"/> seconds.</summary>
    public static float Step(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        float omega = 2f / MathF.Max(MinSmoothTime, smoothTime);
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float pull = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * pull) * decay;
        float result = target + (change + pull) * decay;

        // A short smoothing time against a long step would swing past the target; stop on it instead.
        if (target - current > 0f ? result > target : result <= target)
        {
            velocity = 0f;
            return target;
        }
        return result;
    }

    /// <summary>One step of a yaw toward <paramref name="targetYaw"/>, the short way round; degrees.</summary>
    public static float StepYaw(float currentYaw, float targetYaw, ref float velocity, float smoothTime, float deltaTime) =>
        Step(currentYaw, currentYaw + ShortestTurn(currentYaw, targetYaw), ref velocity, smoothTime, deltaTime);

    /// <summary>The signed turn from <paramref name="from"/> to <paramref name="to"/>, in −180 … 180 degrees.</summary>
    public static float ShortestTurn(float from, float to)
    {
        float d = to - from;
        d = Math.Clamp(d - MathF.Floor(d / 360f) * 360f, 0f, 360f);
        return d > 180f ? d - 360f : d;
    }
}
