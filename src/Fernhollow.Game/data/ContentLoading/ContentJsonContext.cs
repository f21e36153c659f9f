using System.Text.Json;
using System.Text.Json.Serialization;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Boosters;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Data.Remote;
using Fernhollow.Game.Economy.Shop;
using Fernhollow.Game.Economy.Store;
using Fernhollow.Game.Platform.Adverts;
using Fernhollow.Game.Progression.Avatar;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Progression.Profiles;
using Fernhollow.Game.Progression.Quests;
using Fernhollow.Game.Progression.Rewards;
using Fernhollow.Game.Progression.Spin;
using Fernhollow.Game.Progression.Streak;
using Fernhollow.Game.Shell.Onboarding;
using Fernhollow.Game.Simulation.Certification;

namespace Fernhollow.Game.Data.ContentLoading;

/// <summary>
/// The readers and writers of every content file and remote record, generated when the game is compiled, so content
/// loads without building them by reflection at start (and in a natively compiled host, without reflection at all).
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    PropertyNameCaseInsensitive = false,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    WriteIndented = true)]
[JsonSerializable(typeof(LevelLists))]
[JsonSerializable(typeof(Level))]
[JsonSerializable(typeof(GameParameters))]
[JsonSerializable(typeof(GameParameterDatas))]
[JsonSerializable(typeof(AdvertTuning))]
[JsonSerializable(typeof(BoosterCatalog))]
[JsonSerializable(typeof(StoreCatalogue))]
[JsonSerializable(typeof(ShopData))]
[JsonSerializable(typeof(BoardVisualTables))]
[JsonSerializable(typeof(EnhancedAnimationParameter))]
[JsonSerializable(typeof(NameData))]
[JsonSerializable(typeof(LeagueCatalog))]
[JsonSerializable(typeof(AvatarCatalog))]
[JsonSerializable(typeof(WinStreakCheckPointListSO))]
[JsonSerializable(typeof(WeeklyQuestCollection))]
[JsonSerializable(typeof(DailyLuckCollection))]
[JsonSerializable(typeof(OnboardingContent))]
[JsonSerializable(typeof(ThemeContent))]
[JsonSerializable(typeof(DifficultyDesign))]
[JsonSerializable(typeof(RewardBase))]
[JsonSerializable(typeof(InterstitialAdFrequencyConfig))]
[JsonSerializable(typeof(EconomyTestConfig))]
[JsonSerializable(typeof(DifficultyTestConfig))]
[JsonSerializable(typeof(InputTestConfig))]
[JsonSerializable(typeof(AnimationConfig))]
[JsonSerializable(typeof(LevelConfig))]
[JsonSerializable(typeof(NamingConfig))]
[JsonSerializable(typeof(SmootherStartConfig))]
[JsonSerializable(typeof(WeeklyQuestsConfig))]
[JsonSerializable(typeof(BoosterConfig))]
[JsonSerializable(typeof(DailyRewardConfig))]
[JsonSerializable(typeof(HeartConfig))]
[JsonSerializable(typeof(IAPConfig))]
[JsonSerializable(typeof(LeagueConfig))]
[JsonSerializable(typeof(WinStreakConfig))]
[JsonSerializable(typeof(VisualConfig))]
[JsonSerializable(typeof(PossibilityConfig))]
internal sealed partial class ContentJsonContext : JsonSerializerContext;
