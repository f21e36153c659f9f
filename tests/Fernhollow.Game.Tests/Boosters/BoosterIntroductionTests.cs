/*
 * Plays boards on which several boosters are past or at their unlock level but not yet introduced,
 * and follows how they are presented after the introduction delay. With tutorials on, panels open
 * one after another and hold the player's input until the last is closed; with tutorials off, the
 * same boosters are marked as introduced without a panel. Both paths end in the same stored keys,
 * which one shared helper checks.
 */
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Boosters;
using Fernhollow.Game.Platform;
using static Fernhollow.Game.Tests.Boosters.BoosterGame;

namespace Fernhollow.Game.Tests.Boosters;

public class BoosterIntroductionTests
{
    private static readonly string[] Board = [". R3 B4", ". Y5 R2", ". G4 Y1"];

    // Level 16: the shuffler (8) was never introduced although the player is past it, the block swapper and the column
    // destroyer both unlock here, the rocket (30) stays locked. No inventory and no coins: none of them can be fired.
    private static readonly Options Due = new() { Level = 16, Unlocks = [8, 16, 16, 30], Count = 0, Introduced = false };

    [Fact]
    public void WithTutorials_EachDueBoosterGetsItsPanelInTurn_AndClosingTheLastGivesTheBoardBack()
    {
        var game = Start(Board, "R1", Due with { Tutorials = true });
        Coins = 0;
        var seeds = new List<int>();
        // Attached after Start, so it counts the seeds handed out from here on; other placements
        // add nothing to the list.
        Bar.ItemTransaction += t => seeds.AddRange(t.Placement == PlacementType.BoosterInitialSeed ? [t.Level] : []);

        Assert.True(game.Input.isPowerupActive);
        // Half a second short of the delay the panel is still closed, yet input is already held,
        // so no throw can slip in before the first panel.
        game.Host.Advance(PowerupManager.IntroductionDelay - 0.5f);
        Assert.False(Bar.introPanel!.IsOpen);
        game.Host.Advance(1f);

        var shown = new List<string>();
        // Ends when a close is not followed by another panel within half a second.
        while (Bar.introPanel.IsOpen)
        {
            shown.Add(Bar.introPanel.unlockedTitleText.Text);
            Assert.True(game.Input.isPowerupActive);
            Bar.introPanel.closeButton.Click();
            game.Host.Advance(0.5f);
        }

        Assert.Equal(["Shuffler", "BlockSwapper", "ColumnDestroyer"], shown);
        Assert.Equal(3, seeds.Count);
        AssertIntroducedAllButTheRocket();
        Assert.False(game.Input.isPowerupActive);
        var moves = game.Moves;
        ThrowIntoRow(game, 1);
        Assert.Equal(moves - 1, game.Moves);
    }

    [Fact]
    public void WithoutTutorials_EveryDueBoosterIsIntroducedSilentlyAtTheStart()
    {
        var game = Start(Board, "R1", Due);

        game.Host.Advance(PowerupManager.IntroductionDelay + 1f);

        Assert.False(Bar.introPanel!.IsOpen);
        Assert.False(game.Input.isPowerupActive);
        AssertIntroducedAllButTheRocket();
        // The unlocked destroyer has no inventory and shows 400, while the rocket shows the level
        // it unlocks at, 30 in Due.
        Assert.Equal(["400", "Level 30"], new[] { Booster(Destroyer), Booster(Rocket) }.Select(b => b.button!.Shown));
    }

    [Fact]
    public void ABoosterAlreadyIntroduced_IsNotIntroducedAgain()
    {
        // Pending leaves the swapper as the one booster still to introduce, so a second panel
        // after it would mean that a stored introduction was ignored.
        var game = Start(Board, "R1", Due with { Tutorials = true, Introduced = true, Pending = [Swapper] });

        game.Host.Advance(PowerupManager.IntroductionDelay + 0.5f);
        Assert.Equal("BlockSwapper", Bar.introPanel!.unlockedTitleText.Text);
        Bar.introPanel.closeButton.Click();
        game.Host.Advance(0.5f);

        Assert.False(Bar.introPanel.IsOpen);
        Assert.False(game.Input.isPowerupActive);
    }

    private static void AssertIntroducedAllButTheRocket()
    {
        foreach (var index in new[] { Shuffler, Swapper, Destroyer })
            Assert.Equal(1, Prefs.GetInt(Booster(index).PanelHasKeyName));
        // Checks that the key is absent, because GetInt alone could not tell a missing key from a
        // stored 0.
        Assert.False(Prefs.HasKey(Booster(Rocket).PanelHasKeyName));
        Assert.True(Booster(Rocket).IsLocked);
    }
}
