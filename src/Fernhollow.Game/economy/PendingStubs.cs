/*
 * Declares the placement and reward kinds, a reward record and an analytics call whose empty body
 * discards its arguments.
 */
namespace Fernhollow.Game.Economy;

// TEMP stand-ins until the shared types land; removed before landing.
public enum PlacementType { Market, Win, DoubleCoin, InitialSeedCoin, ContinueWithFiveMoves, Shuffler, BlockSwapper, ColumnDestroyer, BoosterRewardedWithVideo, BoosterUsage, BoosterInitialSeed, GiftChest, WeeklyQuest, DailyLuckSpin, Heart, Market_NoAdsBundle, OutOfMoves_BackupBundle, League, WinStreak }
public enum RewardType { GOLD, BOOSTER_Shuffler, BOOSTER_BlockSwapper, BOOSTER_ColumnDestroyer, NOADS }
/// <summary>
/// Setting neither field gives GOLD with amount 0, because GOLD is the enum's zero value;
/// reordering RewardType would change that default.
/// </summary>
public sealed class RewardBase { public RewardType RewardType; public int Amount; }
public static class AnalyticsHelper { public enum CurrencyTransactionType { Gameplay, RV, IAP } public static void TrackCurrencyTransaction(int amount, string source, CurrencyTransactionType type, bool soft) { } }
