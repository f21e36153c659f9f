namespace Fernhollow.Game.Progression.Profiles;

/// <summary>How far the player got with one quest of a week.</summary>
public sealed class QuestProgress
{
    /// <summary>The quest's name in its set.</summary>
    public string QuestName = string.Empty;

    /// <summary>The amount reached.</summary>
    public int currentValue;

    /// <summary>The target was reached.</summary>
    public bool IsCompleted;

    /// <summary>The completion notice was shown.</summary>
    public bool HasCompletedBefore;
}
