using Fernhollow.Engine.Tweening;
using Fernhollow.Game.Boosters;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Economy.Shop;
using Fernhollow.Game.Platform;
using Fernhollow.Game.Progression.Avatar;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Progression.Rewards;
using Fernhollow.Game.Simulation;
using Fernhollow.Game.Simulation.Certification;

namespace Fernhollow.Game.Data.ContentLoading;

/// <summary>
/// Every enumeration a content file or remote record can hold, read and written by its exact names. A record that
/// gains an enumeration not listed here fails on its first read with an error naming it.
/// </summary>
internal static class ContentEnums
{
    /// <summary>The strict readers of the listed enumerations.</summary>
    public static StrictEnumConverterFactory Converters() => new StrictEnumConverterFactory()
        .Add<AvatarPart>()
        .Add<BoosterBehaviour>()
        .Add<BoosterUse>()
        .Add<DifficultyKind>()
        .Add<Ease>()
        .Add<EntityType>()
        .Add<FailRewardTypes>()
        .Add<GiftBoxRewardTypes>()
        .Add<ItemType>()
        .Add<LeagueType>()
        .Add<LiftType>()
        .Add<ObstaclesType>()
        .Add<OfferKind>()
        .Add<PathType>()
        .Add<PlacementType>()
        .Add<PowerUpType>()
        .Add<RewardType>()
        .Add<ShopView.Category>();
}
