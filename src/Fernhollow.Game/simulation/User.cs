namespace Fernhollow.Game.Simulation;

/// <summary>One simulated player type: a name and the probability of each strategy, which must add up to 1.</summary>
public sealed class User
{
    /// <summary>Name written in the logs.</summary>
    public string name = "";

    /// <summary>Probability of <see cref="BehaviorType.LongestPath"/>.</summary>
    public float LongestPath;

    /// <summary>Probability of <see cref="BehaviorType.Goals"/>.</summary>
    public float Goals;

    /// <summary>Probability of <see cref="BehaviorType.FirstLine"/>.</summary>
    public float FirstLine;

    /// <summary>Probability of <see cref="BehaviorType.Random"/>.</summary>
    public float Random;

    /// <summary>Probability of <see cref="BehaviorType.MultiLayer_GoalBased"/>.</summary>
    public float MultiLayer_GoalBased;

    /// <summary>When this user fires a booster (never, unless set).</summary>
    public BoosterUse Boosters;

    /// <summary>The probability of <paramref name="type"/>.</summary>
    public float ProbabilityOf(BehaviorType type) => type switch
    {
        BehaviorType.LongestPath => LongestPath,
        BehaviorType.Goals => Goals,
        BehaviorType.FirstLine => FirstLine,
        BehaviorType.Random => Random,
        BehaviorType.MultiLayer_GoalBased => MultiLayer_GoalBased,
        _ => 0f,
    };

    /// <summary>True when the five probabilities add up to 1 within the usual float tolerance.</summary>
    public bool ValidateUser()
    {
        var sum = LongestPath + Goals + FirstLine + Random + MultiLayer_GoalBased;
        return MathF.Abs(1f - sum) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(sum), 1f), float.Epsilon * 8f);
    }
}
