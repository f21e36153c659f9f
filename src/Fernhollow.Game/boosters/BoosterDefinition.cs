using System.Text.Json.Serialization;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Boosters;

/// <summary>One authored button of the booster bar: what it does, its starting inventory, unlock levels, texts and stored keys.</summary>
public sealed class BoosterDefinition
{
    /// <summary>What the booster does.</summary>
    [JsonRequired]
    public BoosterBehaviour behaviour;

    /// <summary>Starting inventory, granted the first time the game runs.</summary>
    public int Count;

    /// <summary>Level number from which the booster is unlocked.</summary>
    [JsonRequired]
    public int Level;

    /// <summary>The unlock level used instead when fixed levels are on.</summary>
    [JsonRequired]
    public int LevelAB;

    /// <summary>Title of the introduction panel.</summary>
    [JsonRequired]
    public string UnlockedTitle = string.Empty;

    /// <summary>Text of the introduction panel.</summary>
    [JsonRequired]
    public string UnlockedInfo = string.Empty;

    /// <summary>Stored key whose value 1 marks the booster as introduced.</summary>
    [JsonRequired]
    public string PanelHasKeyName = string.Empty;

    /// <summary>Stored key of the inventory.</summary>
    [JsonRequired]
    public string CountHasKeyName = string.Empty;

    /// <summary>Seconds the filler blocks of the column destroyer and the rocket take to land.</summary>
    public float JumpingDuration = 0.3f;

    /// <summary>Seconds the rocket takes to fly along its row.</summary>
    public float rocketDuration = 0.6f;

    /// <summary>Most cells the shuffler lines up for the chosen colour.</summary>
    public int clusterLimit = 3;

    /// <summary>The booster kind the rest of the game sees (the rocket is a column destroyer).</summary>
    public PowerUpType Kind => behaviour switch
    {
        BoosterBehaviour.Shuffler => PowerUpType.Shuffler,
        BoosterBehaviour.BlockSwapper => PowerUpType.CenterChanger,
        _ => PowerUpType.ColumnDestroyer,
    };
}
