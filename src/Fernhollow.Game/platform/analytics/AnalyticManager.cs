using System.Globalization;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Platform.Analytics;

/// <summary>
/// The game's analytics catalogue: level started and finished, item transactions and custom events, built from the
/// live screen controller, level, goals and per-level counters and sent through the publisher SDK. Lives for the
/// whole run.
/// </summary>
public sealed class AnalyticManager : Component
{
    /// <summary>Preference key of the player's star count.</summary>
    public const string StarCountKey = "StarCount";

    /// <summary>The item name of coins.</summary>
    public const string Gold = "GOLD";

    private static readonly PerGameSlot<AnalyticManager> Instances = new();

    /// <summary>While a league runs: the player's 1-based rank and star count, added as context to the level start; null otherwise.</summary>
    public Func<(int Rank, int Stars)?>? leagueStanding;

    /// <summary>The manager of the game on this thread, or null when none was created.</summary>
    public static AnalyticManager? Instance => Instances.Get();

    /// <summary>The player-facing number of the level being played, as text.</summary>
    public static string LevelText => PlayerLevel.ToString(CultureInfo.InvariantCulture);

    private static int PlayerLevel => (CanvasController.instance?.currentLevel ?? Prefs.GetInt(CanvasController.CurrentLevelKey)) + 1;

    private static PublisherSdk Sdk => PublisherSdk.Current;

    /// <summary>Reports the start of the level, unless this is still the first session's opening level.</summary>
    public void SendGameStartAnalyticEvent()
    {
        if (GameDataManager.instance is { isFirstSession: true })
            return;
        var levels = LevelManager.instance;
        var hasLevel = levels?.CurrentGridLevel is not null;
        var record = new GameStartedRecord(LevelText, PlayerLevel, hasLevel ? levels!.GetMoveCount() : 0, hasLevel ? levels!.GetNumberOfObjectives() : 0);
        if (leagueStanding?.Invoke() is { } standing)
            record = record with { context = new Dictionary<string, object?> { ["rank"] = standing.Rank, ["stars"] = standing.Stars } };
        Sdk.GameStarted(record);
    }

    /// <summary>Reports the end of the level with its outcome and how it was played.</summary>
    public void SendGameFinishAnalyticEvent(bool isWin)
    {
        var goals = UIController.instance;
        var data = GameDataManager.instance;
        var movesLeft = goals?.MovesCount ?? 0;
        Sdk.GameFinished(new GameFinishedRecord
        {
            level = LevelText,
            status = isWin,
            egpsUsed = data?.EgpsUsed ?? Prefs.GetInt(GameDataManager.EgpsUsedKey),
            movesLeft = movesLeft,
            movesUsed = (goals?.initialMoveCount ?? 0) - movesLeft,
            nbStars = Prefs.GetInt(StarCountKey),
            objectivesLeft = goals?.GetObjectivesLeft() ?? 0,
            softCurrencyUsed = data?.SoftCurrencyUsed ?? Prefs.GetInt(GameDataManager.SoftCurrencyUsedKey),
            nbInGameBoostersUsed = data?.NbInGameBoostersUsed ?? Prefs.GetInt(GameDataManager.NbInGameBoostersUsedKey),
        });
    }

    /// <summary>Reports a transaction of <paramref name="units"/> coins at <paramref name="placement"/> (unit cost 1), with the balance after it when given.</summary>
    public void SendCoinTransaction(int units, TransactionType direction, PlacementType placement, double? balance = null) =>
        SendItemTransaction(new ItemTransaction
        {
            item = new TransactionItem(Gold),
            nbUnits = units,
            transactionType = direction,
            level = LevelText,
            placement = placement,
            unitCost = 1,
            balance = balance,
        });

    /// <summary>Reports any item transaction.</summary>
    public void SendItemTransaction(ItemTransaction transaction) => Sdk.ItemTransaction(transaction);

    /// <inheritdoc />
    protected override void Awake()
    {
        Instances.Set(this);
        GameObject.DontDestroyOnLoad();
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);
}
