/*
 * Tests the colour-blind setting in a running level and the content rules behind its symbols. The
 * level tests switch ColorBlindMode and look at the count labels on the piles and the badges;
 * another changes the preference store underneath and expects the setting to follow. The last test
 * damages the real visual tables in memory and expects the loader to name the field at fault.
 */
using System.Text.Json.Nodes;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Shell.Open;
using Fernhollow.Game.Shell.Settings;

namespace Fernhollow.Game.Tests.Shell;

public class ColorSymbolTests
{
    private static HeadlessHost PlayLevel3()
    {
        var host = new HeadlessHost(seed: 0);
        var run = OpenTargets.Start(OpenTargets.Find("game"));
        // Steps until the "game" target reports itself reached, so the board is there when callers
        // search the scene.
        Assert.True(host.StepUntil(() => run.IsReached, maxFrames: 3_000));
        return host;
    }

    /// <summary>
    /// Pairs each visible count label with the colour on top of its pile, leaving out empty piles.
    /// The colour is a snapshot but the label is the live object, so its text can be read again
    /// after the setting changes.
    /// </summary>
    private static List<(ItemType Colour, CountLabel Label)> PileLabels(HeadlessHost host) =>
        host.Services.Scene.FindAll<MultiObjectController>()
            .Where(c => c.stackedCountLabel is { IsShown: true } && c.GetTopFromObjectStackUpControllerStack() is not null)
            .Select(c => (c.GetTopFromObjectStackUpControllerStack()!.ItemType, c.stackedCountLabel!))
            .ToList();

    [Fact]
    public void Turning_the_setting_on_puts_each_colours_own_symbol_on_its_pile_tops_and_goal_tiles_at_once()
    {
        var host = PlayLevel3();
        var labels = PileLabels(host);
        var badges = host.Services.Scene.FindAll<ColorSymbolBadge>().ToList();
        // Assert.All passes on an empty list, so without these two checks the test could succeed
        // with nothing on the board.
        Assert.NotEmpty(labels);
        Assert.NotEmpty(badges);
        Assert.All(labels, l => Assert.DoesNotContain(ColorSymbols.Of(l.Colour)!, l.Label.Text));
        Assert.All(badges, b => Assert.False(b.IsShown));

        ColorBlindMode.Enabled = true;

        // No frame is stepped after the switch: labels and badges must already have changed.
        Assert.All(labels, l => Assert.StartsWith(ColorSymbols.Of(l.Colour)!, l.Label.Text));
        Assert.All(badges, b => Assert.True(b.IsShown));
        // Takes the first character as the symbol. Single throws if piles of one colour show
        // different symbols, and the next check fails if two colours share one.
        var symbolsByColour = labels.GroupBy(l => l.Colour).ToDictionary(g => g.Key, g => g.Select(l => l.Label.Text[..1]).Distinct().Single());
        Assert.Equal(symbolsByColour.Count, symbolsByColour.Values.Distinct().Count());

        ColorBlindMode.Enabled = false;
        Assert.All(labels, l => Assert.DoesNotContain(ColorSymbols.Of(l.Colour)!, l.Label.Text));
        Assert.All(badges, b => Assert.False(b.IsShown));
    }

    [Fact]
    public void The_setting_follows_the_stored_value_however_the_store_changes()
    {
        var host = new HeadlessHost(seed: 0);
        Assert.False(ColorBlindMode.Enabled);

        Prefs.SetInt(ColorBlindMode.Key, 1);
        Assert.True(ColorBlindMode.Enabled);
        Prefs.DeleteAll();
        Assert.False(ColorBlindMode.Enabled);
        // Swapping the whole store must be noticed too, so the setting cannot hold on to a value
        // from the old one.
        var replaced = PreferenceStore.InMemory();
        replaced.SetInt(ColorBlindMode.Key, 1);
        host.Services.Preferences = replaced;
        Assert.True(ColorBlindMode.Enabled);
    }

    [Theory]
    [InlineData("repeat", "colorSymbols[3]")]
    [InlineData("short", "colorSymbols")]
    [InlineData("long", "colorSymbols[0]")]
    public void Symbols_that_would_not_tell_every_colour_apart_are_refused_naming_the_field(string fault, string field)
    {
        // Starts from the shipped content, so the injected fault is the only difference from the
        // real table.
        var path = Path.Combine(ContentRoot.Find(), BoardVisualTables.ContentPath);
        // Comments have to be skipped explicitly, as JsonNode.Parse rejects them by default.
        var root = JsonNode.Parse(File.ReadAllText(path), documentOptions: new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        var symbols = root["colorSymbols"]!.AsArray();
        switch (fault)
        {
            case "repeat":
                // The string is read out first because a JsonNode can have only one parent;
                // assigning the node itself to a second slot would throw.
                symbols[3] = symbols[0]!.GetValue<string>();
                break;
            case "short":
                // Needs at least ten symbols in the file. A wrong count is reported for the whole
                // list, not for one entry.
                symbols.RemoveAt(9);
                break;
            default:
                // A symbol of two characters is refused, and the error names its own entry.
                symbols[0] = "AB";
                break;
        }

        var error = Assert.Throws<ContentValidationException>(() => ContentLoader.Parse<BoardVisualTables>(root.ToJsonString(), BoardVisualTables.ContentPath));
        Assert.Equal(BoardVisualTables.ContentPath, error.File);
        Assert.Equal(field, error.Field);
    }
}
