namespace Fernhollow.Game.Progression.Lives;

/// <summary>Preference keys of the lives.</summary>
public static class HeartKeys
{
    /// <summary>Lives now.</summary>
    public const string HeartCount = "HeartCount";

    /// <summary>The cap.</summary>
    public const string MaxHeartCount = "MaxHeartCount";

    /// <summary>Seconds until the next life, as the countdown shows them.</summary>
    public const string CountdownTimer = "CountdownTimer";

    /// <summary>Unix time of the last accounting of the regeneration clock.</summary>
    public const string FirstReducedTime = "FirstReducedTime";

    /// <summary>Seconds earned toward the next life.</summary>
    public const string TotalTime = "TotalTime";

    /// <summary>1 while a regeneration period runs.</summary>
    public const string HasFirstReducedTime = "HasFirstReducedTime";

    /// <summary>Unix time at which unlimited lives end (0 or past: none).</summary>
    public const string UnlimitedUntil = "UnlimitedHeartsUntil";
}
