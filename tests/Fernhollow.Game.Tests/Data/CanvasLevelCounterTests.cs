/*
 * Checks the two level counters that CanvasController loads from the preferences: the index of the
 * level to play and the number of levels won. Components read their stored values as soon as they
 * start on an active object, so tests write the preferences first and create the canvas
 * afterwards. The cases then step the counters forward, back or into the fixed-level mode.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Tests.Data;

public class CanvasLevelCounterTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so a new host is in place before
    /// the test body touches preferences or objects.
    /// </summary>
    private readonly HeadlessHost host = new();

    [Fact]
    public void A_fresh_install_starts_at_level_index_0_with_nothing_won()
    {
        var canvas = new GameObject("Canvas").AddComponent<CanvasController>();

        Assert.Equal((0, 0), (canvas.level, canvas.currentLevel));
        Assert.Same(canvas, CanvasController.instance);
    }

    [Fact]
    public void Counters_come_back_from_the_preferences()
    {
        Prefs.SetInt("level", 7);
        Prefs.SetInt("currentLevel", 12);

        var canvas = new GameObject("Canvas").AddComponent<CanvasController>();

        Assert.Equal((7, 12), (canvas.level, canvas.currentLevel));
    }

    /// <summary>
    /// Below the maximum of 10 both counters rise by one, so 9 becomes 10. At 10 the index wraps to
    /// the loop start, also 10, while the levels won go on from 25 to 26.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4, 4)]
    [InlineData(9, 9, 10, 10)]
    [InlineData(10, 10, 10, 11)]
    [InlineData(10, 25, 10, 26)]
    public void A_win_advances_the_index_with_the_wrap_and_counts_one_more_level_won(int level, int won, int nextLevel, int nextWon)
    {
        Prefs.SetInt("level", level);
        Prefs.SetInt("currentLevel", won);
        var canvas = Canvas(maxLevel: 10, loopStartLevel: 10);

        canvas.AdvanceLevel();

        Assert.Equal((nextLevel, nextWon), (canvas.level, canvas.currentLevel));
        Assert.Equal((nextLevel, nextWon), (Prefs.GetInt("level"), Prefs.GetInt("currentLevel")));
    }

    [Fact]
    public void Every_write_of_the_levels_won_shows_the_player_facing_number()
    {
        var canvas = new GameObject("Canvas").AddComponent<CanvasController>();
        var label = new GameObject("Label").AddComponent<WorldLabel>();
        canvas.profileLevelTexts.Add(label);

        // Goes through the property, since its setter refreshes the labels. The counter starts at
        // 0 and the player sees one more, so 4 reads as "5".
        canvas.CurrentLevel = 4;

        Assert.Equal("5", label.Text);
    }

    [Fact]
    public void The_fixed_level_test_mode_erases_the_preferences_and_starts_at_its_level()
    {
        Prefs.SetInt("level", 7);
        Prefs.SetInt("TUTORIAL1", 1);
        var go = new GameObject("Canvas");
        // An inactive object holds back the component's startup, which leaves time to set the
        // fixed-level fields; SetActive(true) then runs it with them.
        go.SetActive(false);
        var canvas = go.AddComponent<CanvasController>();
        canvas.isFixedLevel = true;
        canvas.fixedLevel = 5;

        go.SetActive(true);

        // The fixed level counts from 1 and the counters from 0, so level 5 gives 4 in both, and
        // the stored 7 is ignored.
        Assert.Equal((4, 4), (canvas.level, canvas.currentLevel));
        Assert.False(Prefs.HasKey("TUTORIAL1"));
    }

    /// <summary>
    /// From index 5 both counters drop by one. At index 1 or 0 the index stays, and the levels won
    /// are cut to at most 1: 3 and 4 become 1, while 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(5, 8, 4, 7)]
    [InlineData(1, 3, 1, 1)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(0, 4, 0, 1)]
    public void The_debug_back_step_never_goes_below_1(int level, int won, int backLevel, int backWon)
    {
        Prefs.SetInt("level", level);
        Prefs.SetInt("currentLevel", won);
        var canvas = new GameObject("Canvas").AddComponent<CanvasController>();

        canvas.StepBackLevel();

        Assert.Equal((backLevel, backWon), (canvas.level, canvas.currentLevel));
    }

    private static CanvasController Canvas(int maxLevel, int loopStartLevel)
    {
        // The counters are loaded here, so stored values must be written before this helper is
        // called; the two limits can follow because AdvanceLevel uses them later.
        var canvas = new GameObject("Canvas").AddComponent<CanvasController>();
        canvas.maxLevel = maxLevel;
        canvas.loopStartLevel = loopStartLevel;
        return canvas;
    }
}
