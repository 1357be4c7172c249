/*
 * Tests one parameter value held as a float, so the same record serves flags and numbers. The
 * factories pair a mode with an optional threshold, and HoldsFor applies that mode to the value
 * its caller passes in.
 */
namespace Engine.Animation;

/// <summary>One test of a parameter; a transition is taken when all of its conditions hold.</summary>
public sealed record AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    public static AnimatorCondition IsTrue(string parameter) => new(parameter, ConditionMode.If);

    public static AnimatorCondition IsFalse(string parameter) => new(parameter, ConditionMode.IfNot);

    /// <summary>
    /// Builds the same condition as IsTrue; the reset after use depends on the parameter's declared
    /// type.
    /// </summary>
    public static AnimatorCondition Trigger(string parameter) => new(parameter, ConditionMode.If);

    public static AnimatorCondition Greater(string parameter, float threshold) => new(parameter, ConditionMode.Greater, threshold);

    public static AnimatorCondition Less(string parameter, float threshold) => new(parameter, ConditionMode.Less, threshold);

    public static AnimatorCondition EqualTo(string parameter, float threshold) => new(parameter, ConditionMode.Equals, threshold);

    public static AnimatorCondition NotEqualTo(string parameter, float threshold) => new(parameter, ConditionMode.NotEqual, threshold);

    /// <summary>
    /// Greater and Less are strict: at Threshold 2, a value of 2 satisfies neither.
    /// </summary>
    internal bool HoldsFor(float value) => Mode switch
    {
        ConditionMode.If => value != 0f,
        ConditionMode.IfNot => value == 0f,
        ConditionMode.Greater => value > Threshold,
        ConditionMode.Less => value < Threshold,
        ConditionMode.Equals => value == Threshold,
        _ => value != Threshold,
    };
}
