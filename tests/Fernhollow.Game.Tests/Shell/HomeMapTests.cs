/*
 * Checks what the home map shows for a given number of levels won, and how the debug level buttons
 * behave inside a level. The map has five nodes: the level last won, the level to play, and three
 * still locked. The tests set the progress through ShellGame and read the nodes from the map, or
 * go on into a level and read its title.
 */
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Home;

namespace Fernhollow.Game.Tests.Shell;

public class HomeMapTests
{
    /// <summary>
    /// Level 8 is a hard one. With 7 won it is the level to play and carries the badge; with 6 won
    /// the level to play is 7, and 8 is only tagged further along.
    /// </summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(6, false)]
    public void The_start_area_marks_a_hard_level_to_play_and_the_map_tags_hard_levels_ahead(int won, bool hardToPlay)
    {
        ShellGame.AtHome(won);
        var map = ShellGame.Map;

        Assert.Equal(won + 1, map.FocusedNode!.ShownLevel);
        Assert.Equal(hardToPlay, map.hardLevelBadge.ActiveSelf);
        Assert.Equal(hardToPlay, map.FocusedNode.hardLevelObject.ActiveSelf);
        var hardAhead = map.stageLevelHandlerList.Where(n => n.State == NodeState.Locked && n.hardLevelObject.ActiveSelf).Select(n => n.ShownLevel);
        Assert.Equal(hardToPlay ? [] : [8], hardAhead);
    }

    [Fact]
    public void Nodes_show_the_level_won_the_level_to_play_and_the_levels_ahead_on_a_path_walked_so_far()
    {
        ShellGame.AtHome(won: 2);
        var nodes = ShellGame.Map.stageLevelHandlerList;

        Assert.Equal([2, 3, 4, 5, 6], nodes.Select(n => n.ShownLevel));
        Assert.Equal([NodeState.Done, NodeState.Current, NodeState.Locked, NodeState.Locked, NodeState.Locked], nodes.Select(n => n.State));
        // Only the path leaving the won level is filled, as the player has walked no further than
        // the current node.
        Assert.Equal([1f, 0f, 0f, 0f, 0f], nodes.Select(n => n.PathFill));
        Assert.Equal("Level 3", ShellGame.Map.startText.Text);
    }

    /// <summary>
    /// With 4 won, Level 5 is playing and back leads to Level 4. With 0 or 1 won the level stays
    /// where it is, at 1 or 2, and must not jump ahead.
    /// </summary>
    [Theory]
    [InlineData(0, "Level 1")]
    [InlineData(1, "Level 2")]
    [InlineData(4, "Level 4")]
    public void The_debug_back_button_never_moves_the_level_forward(int won, string shownAfterBack)
    {
        var game = won == 0 ? ShellGame.AtLevel(1) : ShellGame.AtHome(won);
        // The switch is stored before the level loads, since the buttons are expected to be
        // visible once it has.
        Prefs.SetInt(CanvasController.EnableLevelButtonsKey, 1);
        // With nothing won the test does not go through the map, so the level is loaded directly
        // instead of by its start button.
        if (won == 0)
            ScreenManager.instance!.LoadGameScene();
        else
            game.Host.Tap(ShellGame.Map.startButton);
        game.WaitForLevel();
        Assert.True(ShellGame.Hud.levelButtons.ActiveInHierarchy);

        game.Host.Tap(ShellGame.Hud.debugBackButton);
        game.WaitForLevel();

        Assert.Equal(shownAfterBack, ShellGame.Hud.levelText.Text);
    }

    [Fact]
    public void The_debug_level_buttons_stay_hidden_unless_they_are_switched_on()
    {
        var game = ShellGame.AtHome(won: 3);
        game.StartFromHome();

        Assert.False(ShellGame.Hud.levelButtons.ActiveInHierarchy);
    }
}
