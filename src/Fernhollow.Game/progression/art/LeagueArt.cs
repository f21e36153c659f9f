using Fernhollow.Engine.Rendering;
using Fernhollow.Game.Progression.Avatar;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Progression.Art;

/// <summary>
/// Draws every picture of the leagues and the avatar once per game and registers it under a sprite name: the
/// portraits and frames of the avatar parts, the tier trophies, the medals, the star, the padlock and the gift.
/// </summary>
public static class LeagueArt
{
    /// <summary>The star.</summary>
    public const string StarSprite = "league/star";

    /// <summary>The padlock.</summary>
    public const string LockSprite = "league/lock";

    /// <summary>The gift box.</summary>
    public const string GiftSprite = "league/gift";

    private static readonly string[] MedalColours = ["#FFC233", "#C9D3DD", "#D8925A"];

    /// <summary>The sprite of a reward of kind <paramref name="rewardType"/>.</summary>
    public static string RewardSprite(RewardType rewardType) => "league/reward_" + rewardType;

    /// <summary>The sprite of avatar part <paramref name="id"/>.</summary>
    public static string PartSprite(string id) => "avatar/" + id;

    /// <summary>The trophy sprite of <paramref name="tier"/>.</summary>
    public static string TrophySprite(LeagueType tier) => "league/trophy_" + tier;

    /// <summary>The medal sprite of rank <paramref name="rank"/> (1 to 3).</summary>
    public static string MedalSprite(int rank) => "league/medal_" + rank;

    /// <summary>Draws and registers every picture unless this game already has them.</summary>
    public static void EnsureRegistered()
    {
        if (GeneratedSprites.Contains(StarSprite))
            return;
        foreach (var part in ProgressionContent.Current.AvatarParts.AllAvatarParts)
        {
            var main = Color.FromHex(part.Color);
            var accent = Color.FromHex(part.Accent);
            GeneratedSprites.Add(PartSprite(part.Id), part.PartCategory == AvatarPart.Portrait ? PortraitArt.Draw(part.Image, main, accent) : FrameArt.Draw(part.Image, main, accent));
        }

        foreach (var league in ProgressionContent.Current.Leagues.Leagues)
            GeneratedSprites.Add(TrophySprite(league.LeagueType), IconArt.Trophy(Color.FromHex(league.Trophy.Metal), Color.FromHex(league.Trophy.Gem)));
        for (var rank = 1; rank <= MedalColours.Length; rank++)
            GeneratedSprites.Add(MedalSprite(rank), IconArt.Medal(Color.FromHex(MedalColours[rank - 1])));
        GeneratedSprites.Add(StarSprite, IconArt.Star());
        GeneratedSprites.Add(LockSprite, IconArt.Lock());
        GeneratedSprites.Add(GiftSprite, IconArt.Gift());
        foreach (var rewardType in Enum.GetValues<RewardType>())
            GeneratedSprites.Add(RewardSprite(rewardType), IconArt.Reward(rewardType));
    }
}
