/*
 * Feeds reward JSON and hand-built rewards through RewardController in a headless game, then reads
 * the preference store to see what was really kept. A HeadlessHost is built before the static
 * controllers are touched, and the stored values are read back from that host. The restart test
 * instead lets two hosts share one preference file in a temporary folder, which Dispose removes.
 * The refusal test stops earlier, at ContentLoader.Parse, and checks that the error names the file
 * and the faulty field.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Economy;
using Fernhollow.Game.Progression.Lives;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Tests.Progression;

public sealed class RewardPathTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the fresh GUID keeps cases
    /// from sharing a preference file.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "fernhollow-rewards-" + Guid.NewGuid().ToString("N"));

    private string PrefsPath => Path.Combine(folder, PreferenceStore.DefaultFileName);

    public void Dispose()
    {
        // Only the restart test uses the folder, and Directory.Delete throws when the folder is
        // missing, so the check lets the other cases finish.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    public static TheoryData<string, string, float> EveryKind => new()
    {
        // A fresh install has no balance yet: coins add to the first-run seed (50), they do not replace it.
        { """{ "RewardType": "GOLD", "Amount": 30 }""", CoinBalance.CurrencyKey, 80f },
        // Boosters won before their button ever appeared add to the button's starting gift of 2.
        { """{ "RewardType": "BOOSTER_Shuffler", "Amount": 2 }""", "ShufflerCount", 4f },
        { """{ "RewardType": "BOOSTER_BlockSwapper", "Amount": 3 }""", "CenterChangerCount", 5f },
        { """{ "RewardType": "BOOSTER_ColumnDestroyer", "Amount": 1 }""", "ColumnDestroyerCount", 3f },
        { """{ "RewardType": "HEART", "Amount": 9 }""", HeartKeys.HeartCount, 5f },
        { """{ "RewardType": "NOADS", "Amount": 1 }""", "NOADS", 1f },
        { """{ "RewardType": "STAR", "Amount": 4 }""", StarBank.StarCountKey, 4f },
    };

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void EachKindLandsInItsStoredValue(string json, string key, float expected)
    {
        var host = new HeadlessHost();
        // One heart is stored up front, so the HEART row would reach 1 + 9 = 10 without a limit;
        // the expected 5 shows that the count is capped.
        host.Services.Preferences.SetInt(HeartKeys.HeartCount, 1);
        var reward = ContentLoader.Parse<RewardBase>(json, "rewards.json");

        RewardController.instance.GiveReward([reward], "Test");

        var store = host.Services.Preferences;
        // The coin balance is stored as a float and the other values as ints, so the key decides
        // which getter can read the value back.
        Assert.Equal(expected, key == CoinBalance.CurrencyKey ? store.GetFloat(key) : store.GetInt(key));
    }

    [Fact]
    public void UnlimitedLivesRunForTheirSpanWithoutTouchingTheCount()
    {
        var host = new HeadlessHost();
        var clock = (Engine.Timing.FixedWallClock)host.Services.WallClock;
        host.Services.Preferences.SetInt(HeartKeys.HeartCount, 2);
        var lives = HeartSystemManager.Instance;

        // The span is in seconds: 3600 is one hour, so lives are still unlimited after 59 minutes
        // and no longer after 59 + 2 = 61.
        RewardController.instance.GiveReward([new HeartReward(0, Unlimited: true, TotalTime: 3600f)], "Test");
        // While lives are unlimited SpendLife returns false and leaves the stored count at 2.
        var spent = lives.SpendLife();
        clock.Advance(TimeSpan.FromMinutes(59));
        var stillUnlimited = lives.HasUnlimitedLives;
        clock.Advance(TimeSpan.FromMinutes(2));

        Assert.Equal((false, 2, true, false), (spent, lives.HeartCount, stillUnlimited, lives.HasUnlimitedLives));
    }

    [Fact]
    public void ARewardGivenOnceIsOnDiskWithItsMarkAndIsNotGivenAgainAfterARestart()
    {
        GiveChestInAGameThatIsKilledRightAfter();

        // The killed game never ran another frame: whatever is on disk was written by the grant itself.
        var host = new HeadlessHost(preferences: PreferenceStore.Open(PrefsPath));
        // The second host has only the file to go by. The balance must stay at the seed of 50 plus
        // one grant of 100, so 150; a repeated grant would make it 250.
        var again = RewardController.instance.GiveOnce("chest-1", [new GoldReward(100)], "Test");

        Assert.Equal((false, 150f), (again, host.Services.Preferences.GetFloat(CoinBalance.CurrencyKey)));
        Assert.True(RewardController.WasGiven("chest-1"));
    }

    private void GiveChestInAGameThatIsKilledRightAfter()
    {
        _ = new HeadlessHost(preferences: PreferenceStore.Open(PrefsPath));
        // No frame is stepped and nothing is saved explicitly after this call, so the grant itself
        // has to reach the disk.
        Assert.True(RewardController.instance.GiveOnce("chest-1", [new GoldReward(100)], "Test"));
    }

    /// <summary>
    /// The second column is text the message must contain. A numeric string such as "2" is refused
    /// as a RewardType just like an unknown name, and inside a list the field carries its index, as
    /// in rewards[0].Amount.
    /// </summary>
    [Theory]
    [InlineData("""{ "RewardType": "GEMS", "Amount": 1 }""", "RewardType")]
    [InlineData("""{ "RewardType": "2", "Amount": 1 }""", "RewardType")]
    [InlineData("""{ "RewardType": "GOLD" }""", "\"Amount\" is missing")]
    [InlineData("""{ "RewardType": "GOLD", "Amount": 1.5 }""", "Amount")]
    [InlineData("""{ "RewardType": "GOLD", "Amount": 5, "Unlimited": true }""", "HEART rewards only")]
    [InlineData("""{ "RewardType": "GOLD", "Amount": 5, "Colour": 1 }""", "\"Colour\"")]
    [InlineData("""{ "rewards": [ { "RewardType": "GOLD", "Amount": 0 } ] }""", "rewards[0].Amount")]
    [InlineData("""{ "rewards": [ { "RewardType": "HEART", "Amount": 0, "Unlimited": true, "TotalTime": 5 } ] }""", "rewards[0].TotalTime")]
    [InlineData("""{ "rewards": [] }""", "rewards")]
    public void BadRewardsAreRefusedNamingFileAndField(string json, string named)
    {
        // The target type follows the shape of the JSON: text with a "rewards" key is parsed as a
        // list, the rest as a single reward.
        var error = json.Contains("\"rewards\"", StringComparison.Ordinal)
            ? Assert.Throws<ContentValidationException>(() => ContentLoader.Parse<RewardListFixture>(json, "rewards.json"))
            : Assert.Throws<ContentValidationException>(() => ContentLoader.Parse<RewardBase>(json, "rewards.json"));

        Assert.Contains("rewards.json", error.Message, StringComparison.Ordinal);
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }

    public sealed class RewardListFixture : IValidatedContent
    {
        public List<RewardBase> rewards = [];

        /// <summary>
        /// The field name is passed on as the start of the reported path, which is how an error
        /// comes to read rewards[0].TotalTime.
        /// </summary>
        public void Validate(ContentCheck check) => RewardChecks.Validate(check, nameof(rewards), rewards);
    }
}
