namespace Fernhollow.Game.Platform;

/// <summary>Where an item transaction or a booster grant happened, as reported to analytics.</summary>
public enum PlacementType
{
    Market = 0,
    Win = 1,
    DoubleCoin = 2,
    InitialSeedCoin = 3,
    ContinueWithFiveMoves = 4,
    Shuffler = 5,
    BlockSwapper = 6,
    ColumnDestroyer = 7,
    BoosterRewardedWithVideo = 8,
    BoosterUsage = 9,
    BoosterInitialSeed = 10,
    GiftChest = 11,
    WeeklyQuest = 12,
    DailyLuckSpin = 13,
    Heart = 14,
    Market_NoAdsBundle = 15,
    OutOfMoves_BackupBundle = 16,
    League = 17,
    WinStreak = 18,
}
