using System.Globalization;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Data.Parameters;

/// <summary>
/// The ranges the game relies on when it reads the tuning tree: list lengths it indexes, draw ranges it draws from,
/// and amounts that can never be negative.
/// </summary>
internal static class GameParameterRules
{
    /// <summary>Win coins come in exactly three bands of moves left.</summary>
    internal const int WinBandCount = 3;

    /// <summary>A level offers at most three continues, each reading its own entry.</summary>
    internal const int ContinueOfferCount = 3;

    /// <summary>The remote price list carries one price per booster on the bar; the authored list must hold as many.</summary>
    internal const int BoosterPriceCount = 3;

    /// <summary>Stars are read for a normal and for a hard level.</summary>
    internal const int StarAmountCount = 2;

    /// <summary>Largest amount, price, index or level number the tree may hold; sums of a few of them stay far from overflow.</summary>
    internal const int MaxAmount = 1_000_000;

    /// <summary>Largest block count a group-size draw may give.</summary>
    internal const int MaxGroupSize = 99;

    /// <summary>Longest time a turn may run at the usual pace before it hurries.</summary>
    internal const float MaxLongTurnSeconds = 120f;

    /// <summary>Largest speed-up of a long turn; faster than this, the steps could not be followed by eye.</summary>
    internal const float MaxLongTurnSpeedUp = 10f;

    private const string Root = "gameParameterDatas";

    /// <summary>Throws through <paramref name="check"/> at the first value out of range.</summary>
    /// <remarks>PERF: checked at every game scene build (after the remote values are copied in), so a message or an
    /// indexed path is written only when a value fails.</remarks>
    internal static void Validate(GameParameterDatas d, ContentCheck check)
    {
        NotNegative(check, $"{Root}.initialParameters.coinAmount_Seed", d.initialParameters.coinAmount_Seed);

        if (d.winParameters.Count != WinBandCount)
            throw check.Fail($"{Root}.winParameters", $"must hold exactly {WinBandCount} entries, has {d.winParameters.Count}");
        for (var i = 0; i < d.winParameters.Count; i++)
            NotNegative(check, $"{Root}.winParameters", i, "coinAmount_Win", d.winParameters[i].coinAmount_Win);

        if (d.failParameters.Count < ContinueOfferCount)
            throw check.Fail($"{Root}.failParameters", $"must hold at least {ContinueOfferCount} entries (one per continue offer), has {d.failParameters.Count}");
        for (var i = 0; i < d.failParameters.Count; i++)
            NotNegative(check, $"{Root}.failParameters", i, "coinAmount_Fail", d.failParameters[i].coinAmount_Fail);

        AtLeast(check, $"{Root}.boosterParameters.prices", d.boosterParameters.prices, BoosterPriceCount);

        var level = d.levelParameters;
        NotNegative(check, $"{Root}.levelParameters.moveCountIndex", level.moveCountIndex);
        NotNegative(check, $"{Root}.levelParameters.maxLevel", level.maxLevel);
        if (level.loopStartLevel < 0 || level.loopStartLevel > level.maxLevel)
            throw check.Fail($"{Root}.levelParameters.loopStartLevel", $"must lie between 0 and maxLevel ({level.maxLevel}), is {level.loopStartLevel}");

        var grid = d.gridParameters;
        DrawRange(check, "grid_stackCount_Min", grid.grid_stackCount_Min, "grid_stackCount_Max", grid.grid_stackCount_Max);
        DrawRange(check, "grid_stackCount_Min_Critical", grid.grid_stackCount_Min_Critical, "grid_stackCount_Max_Critical", grid.grid_stackCount_Max_Critical);
        DrawRange(check, "center_stackCount_Min", grid.center_stackCount_Min, "center_stackCount_Max", grid.center_stackCount_Max);
        DrawRange(check, "center_stackCount_Min_Critical", grid.center_stackCount_Min_Critical, "center_stackCount_Max_Critical", grid.center_stackCount_Max_Critical);

        var boxes = d.giftBoxParameters.GiftBoxes;
        if (boxes.Count == 0)
            throw check.Fail($"{Root}.giftBoxParameters.GiftBoxes", "must hold at least one gift box (chests take them in turn)");
        for (var i = 0; i < boxes.Count; i++)
            NotNegative(check, $"{Root}.giftBoxParameters.GiftBoxes", i, "coinAmount", boxes[i].coinAmount);

        var start = d.smootherStartParameters;
        NotNegative(check, $"{Root}.smootherStartParameters.showableBannerMinLevel", start.showableBannerMinLevel);
        NotNegative(check, $"{Root}.smootherStartParameters.showableBoosterMinLevel", start.showableBoosterMinLevel);
        NotNegative(check, $"{Root}.smootherStartParameters.showableRVWinOptionMinLevel", start.showableRVWinOptionMinLevel);

        NotNegative(check, $"{Root}.heartParameters.refillCoinAmount", d.heartParameters.refillCoinAmount);

        FirstLevel(check, $"{Root}.leagueParameters.firstLevel", d.leagueParameters.firstLevel);
        AtLeast(check, $"{Root}.leagueParameters.starAmounts", d.leagueParameters.starAmounts, StarAmountCount);
        FirstLevel(check, $"{Root}.winStreakParameters.firstLevel", d.winStreakParameters.firstLevel);

        var animation = d.animationParameters;
        Between(check, $"{Root}.animationParameters.longTurnSeconds", animation.longTurnSeconds, 1f, MaxLongTurnSeconds);
        Between(check, $"{Root}.animationParameters.longTurnSpeedUp", animation.longTurnSpeedUp, 1f, MaxLongTurnSpeedUp);
    }

    private static void Between(ContentCheck check, string field, float value, float min, float max) =>
        check.Require(value >= min && value <= max, field, string.Create(CultureInfo.InvariantCulture, $"must lie between {min} and {max}, is {value}"));

    private static void NotNegative(ContentCheck check, string field, int value)
    {
        if (value < 0)
            throw check.Fail(field, $"must not be negative, is {value}");
        if (value > MaxAmount)
            throw check.Fail(field, $"must be at most {MaxAmount}, is {value}");
    }

    // An entry of a list: its path is written out only for the error.
    private static void NotNegative(ContentCheck check, string list, int index, string? member, int value)
    {
        if (value < 0 || value > MaxAmount)
            NotNegative(check, member is null ? $"{list}[{index}]" : $"{list}[{index}].{member}", value);
    }

    private static void FirstLevel(ContentCheck check, string field, int value)
    {
        if (value < 1)
            throw check.Fail(field, $"is a level number and must be at least 1, is {value}");
        if (value > MaxAmount)
            throw check.Fail(field, $"is a level number and must be at most {MaxAmount}, is {value}");
    }

    private static void AtLeast(ContentCheck check, string field, List<int> values, int count)
    {
        if (values.Count < count)
            throw check.Fail(field, $"must hold at least {count} entries, has {values.Count}");
        for (var i = 0; i < values.Count; i++)
            NotNegative(check, field, i, null, values[i]);
    }

    // Sizes are drawn from min (inclusive) to max (exclusive): the range must hold at least one block count.
    private static void DrawRange(ContentCheck check, string minField, int min, string maxField, int max)
    {
        if (min < 1)
            throw check.Fail($"{Root}.gridParameters.{minField}", $"must be at least 1 block, is {min}");
        if (min > MaxGroupSize)
            throw check.Fail($"{Root}.gridParameters.{minField}", $"must be at most {MaxGroupSize} blocks, is {min}");
        if (max <= min)
            throw check.Fail($"{Root}.gridParameters.{maxField}", $"is exclusive and must be greater than {minField} ({min}), is {max}");
        if (max > MaxGroupSize + 1)
            throw check.Fail($"{Root}.gridParameters.{maxField}", $"is exclusive and must be at most {MaxGroupSize + 1}, is {max}");
    }
}
