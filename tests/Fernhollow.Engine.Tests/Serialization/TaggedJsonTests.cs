/*
 * Checks that TaggedJson writes objects with a type tag, picks the type to read from that tag, and
 * answers a bad tag with a JsonException. Tests get their own registry built on the
 * source-generated TaggedRecordsContext, so no registration carries over from one to the next.
 * Sample supplies a tree with a Player and a Bot in one list, and FirstMembers walks the written
 * JSON to collect its tags in document order.
 */
using System.Text.Json;
using Fernhollow.Engine.Serialization;

namespace Fernhollow.Engine.Tests.Serialization;

public class TaggedJsonTests
{
    private static TypeTagRegistry Registry() =>
        new TypeTagRegistry(TaggedRecordsContext.Default).Register<Player>("Player").Register<Bot>("Bot").Register<Week>("Week").Register<Roster>("Roster");

    /// <summary>
    /// The Bot sits in a List of Player, so only its tag can bring it back as a Bot. The one Week
    /// belongs to the Player, which gives the tag order Roster, Player, Week, Bot.
    /// </summary>
    private static Roster Sample()
    {
        var player = new Player("You", 12, Tier.Silver);
        player.Weeks.Add(new Week(new DateTime(2026, 1, 5, 0, 0, 0, DateTimeKind.Utc), 40));
        return new Roster([player, new Bot("Mira", 3, Tier.Bronze, 99)]);
    }

    [Fact]
    public void EveryRegisteredObjectIsWrittenWithItsTagFirstAndReadBackAsTheSameType()
    {
        var registry = Registry();
        var json = TaggedJson.Serialize(Sample(), registry);

        using (var document = JsonDocument.Parse(json))
        {
            var root = document.RootElement;
            // A tag that is not its object's first member is left out by FirstMembers, so a
            // misplaced tag fails here too.
            Assert.Equal(["Roster", "Player", "Week", "Bot"], FirstMembers(root).Select(m => m.GetString()));
            // Enums are written as numbers: Silver is the second member, hence 1.
            Assert.Equal(1, root.GetProperty("users")[0].GetProperty("Tier").GetInt32());
        }

        var back = TaggedJson.Deserialize<Roster>(json, registry)!;
        // Writing the tree again and comparing texts covers each written field without needing
        // equality on the sample classes.
        Assert.Equal(json, TaggedJson.Serialize(back, registry));
        var bot = Assert.IsType<Bot>(back.users[1]);
        Assert.Equal(("Mira", 99), (bot.UserName, bot.Seed));
        Assert.Equal(new DateTime(2026, 1, 5, 0, 0, 0, DateTimeKind.Utc), back.users[0].Weeks[0].Start);
    }

    [Fact]
    public void ATagNeedNotComeFirst()
    {
        var back = TaggedJson.Deserialize<Player>("""{ "UserName": "Mira", "Seed": 4, "$type": "Bot" }""", Registry());

        Assert.Equal(4, Assert.IsType<Bot>(back).Seed);
    }

    /// <summary>
    /// In the third case the tag sits under a member that Roster does not have, so tags are checked
    /// even in data that would not be stored.
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": "System.IO.FileInfo", "users": [] }""", "'System.IO.FileInfo' at $")]
    [InlineData("""{ "$type": "Roster", "users": [ { "$type": "System.IO.FileInfo, System.IO.FileSystem", "UserName": "x" } ] }""", "at $.users[0]")]
    [InlineData("""{ "users": [], "extra": { "$type": "Nope" } }""", "'Nope' at $.extra")]
    [InlineData("""{ "$type": 7, "users": [] }""", "not a text")]
    public void ATagThatIsNotRegisteredIsRefusedWithItsPlace(string json, string expected)
    {
        var e = Assert.Throws<JsonException>(() => TaggedJson.Deserialize<Roster>(json, Registry(), "OpponentsProfile.json"));

        Assert.StartsWith("OpponentsProfile.json: ", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void ARegisteredTagOfAnUnrelatedTypeIsRefused()
    {
        // Week is registered, so the lookup succeeds; the refusal comes from Week not being a
        // Roster.
        Assert.Throws<JsonException>(() => TaggedJson.Deserialize<Roster>("""{ "$type": "Week", "users": [] }""", Registry()));
    }

    [Theory]
    [InlineData("System.IO.FileInfo")]
    [InlineData("")]
    [InlineData("Player")]
    public void RegistrationRefusesBadOrRepeatedTags(string tag)
    {
        // Player is taken beforehand so that the last case repeats a tag while Week itself is
        // still new.
        var registry = new TypeTagRegistry(TaggedRecordsContext.Default).Register<Player>("Player");

        Assert.Throws<ArgumentException>(() => registry.Register<Week>(tag));
    }

    [Fact]
    public void RegistrationRefusesSealedTypesAndTypesRegisteredTwice()
    {
        var registry = new TypeTagRegistry(TaggedRecordsContext.Default).Register<Player>("Player");

        // String is sealed. The next line uses a new tag, so only the repeated type can cause its
        // refusal.
        Assert.Throws<ArgumentException>(() => registry.Register<string>("Text"));
        Assert.Throws<ArgumentException>(() => registry.Register<Player>("Player2"));
    }

    private static IEnumerable<JsonElement> FirstMembers(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Object)
        {
            using var members = element.EnumerateObject();
            if (members.MoveNext() && members.Current.Name == TaggedJson.TypeTagProperty)
                yield return members.Current.Value;
            // Enumerates from the start again, since the enumerator above only peeks at the first
            // member. Parents come before their children.
            foreach (var member in element.EnumerateObject())
            {
                foreach (var nested in FirstMembers(member.Value))
                    yield return nested;
            }
        }
        else if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var nested in element.EnumerateArray().SelectMany(FirstMembers))
                yield return nested;
        }
    }
}
