using System.Collections.Concurrent;
using Fernhollow.Engine.Rendering;
using Fernhollow.Game.Progression.Avatar;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Progression.Art;

/// <summary>
/// Registers every picture of the leagues and the avatar in each game under a sprite name (painted once per process):
/// the portraits and frames of the avatar parts, the tier trophies, the medals, the star, the padlock and the gift.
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
    private static readonly ConcurrentDictionary<string, SpriteImage> Painted = new(StringComparer.Ordinal);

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
            var isPortrait = part.PartCategory == AvatarPart.Portrait;
            Register(PartSprite(part.Id), $"{isPortrait}|{part.Image}|{part.Color}|{part.Accent}", () => isPortrait ? PortraitArt.Draw(part.Image, main, accent) : FrameArt.Draw(part.Image, main, accent));
        }

        foreach (var league in ProgressionContent.Current.Leagues.Leagues)
            Register(TrophySprite(league.LeagueType), $"{league.Trophy.Metal}|{league.Trophy.Gem}", () => IconArt.Trophy(Color.FromHex(league.Trophy.Metal), Color.FromHex(league.Trophy.Gem)));
        for (var rank = 1; rank <= MedalColours.Length; rank++)
        {
            var colour = MedalColours[rank - 1];
            Register(MedalSprite(rank), colour, () => IconArt.Medal(Color.FromHex(colour)));
        }

        Register(StarSprite, string.Empty, () => IconArt.Star());
        Register(LockSprite, string.Empty, () => IconArt.Lock());
        Register(GiftSprite, string.Empty, () => IconArt.Gift());
        foreach (var rewardType in Enum.GetValues<RewardType>())
            Register(RewardSprite(rewardType), string.Empty, () => IconArt.Reward(rewardType));
    }

    // PERF: painting every picture costs tens of milliseconds and megabytes, and every game (each simulated attempt,
    // each test) would paint them again. A picture is a pure function of its design and colours and is never changed
    // once painted, so it is painted once per process and shared.
    private static void Register(string sprite, string design, Func<SpriteImage> paint) =>
        GeneratedSprites.Add(sprite, Painted.GetOrAdd(sprite + "|" + design, _ => paint()));
}
