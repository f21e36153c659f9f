using System.Text.Json.Serialization;

namespace Fernhollow.Game.Progression.Quests;

/// <summary>
/// One weekly quest: what to do, how much of it, and how much is done. Progress only grows and completion is never
/// taken back. Content files pick the kind with <c>"kind"</c>: <c>"Quantity"</c> (counted by name) or <c>"Item"</c>
/// (counted by collected goal items of one colour).
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind", UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization)]
[JsonDerivedType(typeof(QuantityQuest), "Quantity")]
[JsonDerivedType(typeof(ItemQuest), "Item")]
public abstract class QuestBase
{
    /// <summary>The key by which progress is reported.</summary>
    [JsonRequired]
    public string QuestName = string.Empty;

    /// <summary>The quest row's text.</summary>
    [JsonRequired]
    public string QuestDescription = string.Empty;

    /// <summary>The text of the notice shown when the quest is completed.</summary>
    [JsonRequired]
    public string QuestFinalDescription = string.Empty;

    /// <summary>The amount to reach.</summary>
    [JsonRequired]
    public int targetValue;

    /// <summary>The amount reached (not authored).</summary>
    [JsonIgnore]
    public int currentValue;

    /// <summary>The target was reached (not authored).</summary>
    [JsonIgnore]
    public bool IsCompleted;

    /// <summary>The completion notice was shown (not authored).</summary>
    [JsonIgnore]
    public bool HasCompletedBefore;

    /// <summary>Adds <paramref name="value"/> to the progress (negative amounts are ignored) and completes the quest at its target.</summary>
    public void UpdateProgress(int value)
    {
        if (value <= 0)
            return;
        currentValue = (int)Math.Min(int.MaxValue, (long)currentValue + value);
        if (currentValue >= targetValue)
            IsCompleted = true;
    }

    /// <summary>Percent done, 0..100; 0 for a target of 0.</summary>
    public float GetCompletionRate() => targetValue == 0 ? 0f : Math.Clamp(currentValue * 100f / targetValue, 0f, 100f);

    /// <summary>A copy with the authored values and no progress.</summary>
    public QuestBase Fresh()
    {
        var copy = (QuestBase)MemberwiseClone();
        copy.currentValue = 0;
        copy.IsCompleted = false;
        copy.HasCompletedBefore = false;
        return copy;
    }

    /// <summary>"current / target" with the current amount capped at the target.</summary>
    public string RatioText => $"{Math.Min(currentValue, targetValue)} / {targetValue}";
}
