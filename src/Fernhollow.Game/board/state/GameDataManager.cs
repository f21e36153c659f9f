using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Storage;

namespace Fernhollow.Game.Board.State;

/// <summary>
/// Per-attempt counters that outlive scene loads (continue offers taken, extra moves bought, boosters used, coins
/// spent), each mirrored to the stored preferences, and whether this is the first game scene of the run.
/// </summary>
public sealed class GameDataManager : Component
{
    /// <summary>Stored key of <see cref="FailCount"/>.</summary>
    public const string FailCountKey = "FailCount";

    /// <summary>Stored key of <see cref="EgpsUsed"/>.</summary>
    public const string EgpsUsedKey = "EgpsUsed";

    /// <summary>Stored key of <see cref="NbInGameBoostersUsed"/>.</summary>
    public const string NbInGameBoostersUsedKey = "NbInGameBoostersUsed";

    /// <summary>Stored key of <see cref="SoftCurrencyUsed"/>.</summary>
    public const string SoftCurrencyUsedKey = "SoftCurrencyUsed";

    private static readonly PerGameSlot<GameDataManager> Instances = new();

    /// <summary>True until the first game scene of the run has started a level or shown the home screen.</summary>
    public bool isFirstSession = true;

    /// <summary>The manager of the game on this thread, or null before one was made.</summary>
    public static GameDataManager? instance => Instances.Get();

    /// <summary>Continue offers made in this level (stored).</summary>
    public int FailCount
    {
        get => Prefs.GetInt(FailCountKey);
        set => Prefs.SetInt(FailCountKey, value);
    }

    /// <summary>Extra-move purchases in this level (stored).</summary>
    public int EgpsUsed
    {
        get => Prefs.GetInt(EgpsUsedKey);
        set => Prefs.SetInt(EgpsUsedKey, value);
    }

    /// <summary>Boosters used in this level (stored).</summary>
    public int NbInGameBoostersUsed
    {
        get => Prefs.GetInt(NbInGameBoostersUsedKey);
        set => Prefs.SetInt(NbInGameBoostersUsedKey, value);
    }

    /// <summary>Coins spent in this level (stored).</summary>
    public int SoftCurrencyUsed
    {
        get => Prefs.GetInt(SoftCurrencyUsedKey);
        set => Prefs.SetInt(SoftCurrencyUsedKey, value);
    }

    /// <summary>The run's manager, made (and kept across scene loads) when there is none yet.</summary>
    public static GameDataManager Ensure()
    {
        if (instance is { } existing)
            return existing;
        var go = new GameObject(nameof(GameDataManager));
        go.DontDestroyOnLoad();
        return go.AddComponent<GameDataManager>();
    }

    /// <summary>Sets all four counters to 0 (after a win or a loss, and on the way home).</summary>
    public void ResetParameters()
    {
        FailCount = 0;
        EgpsUsed = 0;
        NbInGameBoostersUsed = 0;
        SoftCurrencyUsed = 0;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Instances.Set(this);
        FailCount = 0;
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);
}
