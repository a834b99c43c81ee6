/*
 * Pairs a parameter's hash with a test on its value, built by the factory methods and evaluated by
 * HoldsFor.
 */
namespace Dravo.Engine;

/// <summary>A test of one animator parameter.</summary>
public sealed class TransitionCondition
{
    private readonly Predicate<double> _test;

    private TransitionCondition(string parameter, Predicate<double> test)
    {
        Parameter = Animator.Hash(parameter);
        _test = test;
    }

    internal int Parameter { get; }

    /// <summary>
    /// Triggered and IsTrue test alike, so this flag is what tells them apart.
    /// </summary>
    internal bool IsTrigger { get; private init; }

    /// <summary>Holds while the trigger is set; taking the transition clears it.</summary>
    public static TransitionCondition Triggered(string parameter) => new(parameter, value => value != 0) { IsTrigger = true };

    public static TransitionCondition IsTrue(string parameter) => new(parameter, value => value != 0);

    public static TransitionCondition IsFalse(string parameter) => new(parameter, value => value == 0);

    /// <summary>
    /// Strict, as Below is: with a limit of 5, a value of exactly 5 passes neither.
    /// </summary>
    public static TransitionCondition Above(string parameter, float limit) => new(parameter, value => value > limit);

    public static TransitionCondition Below(string parameter, float limit) => new(parameter, value => value < limit);

    /// <summary>
    /// The integer is compared as a double, so 3 matches 3.0 but not 3.5.
    /// </summary>
    public static TransitionCondition EqualTo(string parameter, int wanted) => new(parameter, value => value == wanted);

    internal bool HoldsFor(double value) => _test(value);
}
