using System.Globalization;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data;
using Fernhollow.Game.Progression.Leagues;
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
        Sdk.GameStarted(record with { context = LeagueContext() });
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

    // While a league runs (started this run, so the player's profile is loaded) the start carries the player's place
    // in it, by stars, and their star count.
    private static IReadOnlyDictionary<string, object?> LeagueContext()
    {
        if (!LeagueManager.HasLeagueInGame() || LeagueManager.Existing is not { IsInitialized: true } league)
            return EventProperties.None;
        return new Dictionary<string, object?> { ["rank"] = league.GetUserRank(), ["stars"] = LeagueManager.Player.StarCount };
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Instances.Set(this);
        GameObject.DontDestroyOnLoad();
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);
}
