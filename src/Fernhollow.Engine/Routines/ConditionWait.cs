namespace Fernhollow.Engine.Routines;

/// <summary>
/// A wait until (or while) a condition holds that one routine step or object keeps and arms anew before each yield,
/// where <see cref="Wait.Until"/> makes a new wait every time. One kept wait serves one routine at a time.
/// </summary>
public sealed class ConditionWait : WaitInstruction
{
    private Func<bool>? condition;
    private bool expected;
    private string what = string.Empty;

    /// <summary>Arms the wait to last until <paramref name="condition"/> is true, described as <paramref name="what"/> when it is stuck, and returns it.</summary>
    public ConditionWait Until(Func<bool> condition, string what) => Arm(condition, true, what);

    /// <summary>Arms the wait to last while <paramref name="condition"/> is true, described as <paramref name="what"/> when it is stuck, and returns it.</summary>
    public ConditionWait While(Func<bool> condition, string what) => Arm(condition, false, what);

    /// <summary>Lets go of the condition, so a kept wait holds nothing of the objects it watched.</summary>
    public void Clear() => condition = null;

    internal override bool KeepWaiting(double gameTime, double realTime) => condition is not null && condition() != expected;

    /// <inheritdoc />
    public override string Describe() => what;

    private ConditionWait Arm(Func<bool> condition, bool expected, string what)
    {
        this.condition = condition;
        this.expected = expected;
        this.what = what;
        return this;
    }
}
