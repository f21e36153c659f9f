using BenchmarkDotNet.Attributes;
using Fernhollow.Engine;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Storage;
using Fernhollow.Engine.Timing;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Progression;
using Fernhollow.Game.Progression.Art;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Progression.Profiles;

namespace Fernhollow.Benchmarks;

/// <summary>
/// What the leagues cost at start and as they go: drawing every league and avatar picture, saving the opponents'
/// file, reading it back through the type-tag allowlist, and the opponents' stars after one finished level.
/// </summary>
[MemoryDiagnoser]
public class LeagueBenchmarks
{
    private static readonly ProgressionContent Content = ProgressionContent.Load(ContentLoader.FromDefaultRoot());
    private EngineServices services = null!;

    /// <summary>A game with the league started on memory files.</summary>
    [GlobalSetup]
    public void Setup()
    {
        services = new EngineServices(7, wallClock: new FixedWallClock(new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc)));
        services.MakeCurrent();
        ProgressionContent.Current = Content;
        Prefs.SetInt(LeagueKeys.CurrentLevel, 30);
        UserManager.Instance.StartLeague();
    }

    /// <summary>Draws every portrait, frame, trophy, medal and icon, as the first league screen of a run does.</summary>
    [Benchmark]
    public int DrawAllPictures()
    {
        var fresh = new EngineServices(1);
        fresh.MakeCurrent();
        ProgressionContent.Current = Content;
        LeagueArt.EnsureRegistered();
        var bytes = GeneratedSprites.Find(LeagueArt.StarSprite)!.Pixels.Length;
        services.MakeCurrent();
        return bytes;
    }

    /// <summary>Writes the opponents' file (174 profiles, tagged JSON).</summary>
    [Benchmark]
    public void SaveOpponents()
    {
        services.MakeCurrent();
        UserManager.Instance.SaveOpponentProfiles();
    }

    /// <summary>Reads the opponents' file back, with the tag check and the tier check.</summary>
    [Benchmark]
    public int LoadOpponents()
    {
        services.MakeCurrent();
        return UserProfileUtility.LoadOpponentsUserData(LeagueManager.Instance.GroupSizes)!.users.Count;
    }

    /// <summary>The opponents of the player's tier play one level.</summary>
    [Benchmark]
    public void OpponentsPlayALevel()
    {
        services.MakeCurrent();
        LeagueManager.Instance.AddRandomStarToLeagueUsers(2, true);
    }
}
