/*
 * Describes a test that Animator.Holds evaluates against the animator's own values, so one
 * condition can serve many animators.
 */
namespace Engine;

/// <summary>One test of a parameter that a transition needs; all of a transition's tests must hold.</summary>
public sealed record AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    /// <summary>
    /// Hashed once here, so per-frame tests look up an integer.
    /// </summary>
    public int ParameterId { get; } = Animator.StringToHash(Parameter);

    public static AnimatorCondition If(string parameter) => new(parameter, ConditionMode.If);

    public static AnimatorCondition IfNot(string parameter) => new(parameter, ConditionMode.IfNot);

    /// <summary>
    /// Strict: with threshold 3, a value of 3 fails and 4 passes.
    /// </summary>
    public static AnimatorCondition Greater(string parameter, float threshold) => new(parameter, ConditionMode.Greater, threshold);

    public static AnimatorCondition Less(string parameter, float threshold) => new(parameter, ConditionMode.Less, threshold);

    /// <summary>
    /// The int becomes a float threshold, exact for magnitudes up to 16,777,216.
    /// </summary>
    public static AnimatorCondition Equal(string parameter, int value) => new(parameter, ConditionMode.Equals, value);

    public static AnimatorCondition NotEqual(string parameter, int value) => new(parameter, ConditionMode.NotEqual, value);
}
