/*
 * Plays the tutorials and feature tips on a headless host and checks both what the player sees and
 * which progress is stored. Most tests go through StartLevel, which builds a host, seeds the
 * tutorial keys, starts the game and steps until a center object waits. They then act through
 * Throw or a tap, and advance time so that panels can open or close. Onboarding.instance,
 * FeatureTipPopup.Instance and the other singletons are static, so a test that starts a level
 * twice reads them again after the second start. Progress carries over between two starts only
 * through a shared PreferenceStore.
 */
using System.Numerics;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Storage;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Onboarding;

namespace Fernhollow.Game.Tests.Shell;

public class OnboardingTests
{
    [Fact]
    public void On_a_fresh_install_the_first_level_shows_the_hand_and_the_panel_and_neither_covers_the_center_stack()
    {
        var host = StartLevel(1);

        var onboarding = Onboarding.instance!;
        Assert.True(onboarding.panel.IsOpen);
        Assert.Equal(CanvasController.OnboardingType.TUTORIAL1, onboarding.panel.currentOnboardingType);
        Assert.Contains("form stacks of 10", onboarding.panel.onboardingText.Text);
        Assert.True(onboarding.tutorial.hand.GameObject.ActiveSelf);

        var panel = onboarding.panel.onboardingAnimationPanel.GameObject.GetComponent<UiRect>()!.ScreenBox;
        var stack = StackBox(StackSlotManager.Instance!.GetActiveMultiObjectController()!.Transform);
        // Two boxes overlap only if their ranges cross on both axes. The comparisons are strict,
        // so boxes that merely touch pass: a panel whose top is 300 and a stack whose bottom is
        // 300 do not overlap.
        var overlaps = panel.X < stack.Right && stack.X < panel.Right && panel.Y < stack.Top && stack.Y < panel.Top;
        Assert.False(overlaps, $"The panel {panel} covers the center stack {stack}.");
        host.Advance(1f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(-1.5f)]
    public void The_first_throw_down_any_lane_ends_the_first_throw_tutorial_for_good(float lane)
    {
        // Both starts get this one store, so the second finds the progress the first wrote.
        var prefs = PreferenceStore.InMemory();
        var host = StartLevel(1, prefs);

        Throw(host, lane);

        Assert.True(TutorialProgress.IsDone(TutorialProgress.FirstThrow));
        Assert.False(Onboarding.instance!.panel.IsOpen);
        Assert.False(Onboarding.instance.tutorial.hand.GameObject.ActiveSelf);

        // A restart finds the tutorial done: no hand, no panel.
        StartLevel(1, prefs);
        Assert.False(Onboarding.instance!.panel.IsOpen);
        Assert.False(Onboarding.instance.tutorial.hand.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_first_level_left_before_its_first_throw_starts_the_tutorial_again_and_takes_the_throw()
    {
        var prefs = PreferenceStore.InMemory();
        StartLevel(1, prefs);

        var host = StartLevel(1, prefs);
        Assert.True(Onboarding.instance!.panel.IsOpen);
        // The count is taken before the throw, so the check does not depend on how many moves the
        // level grants.
        var moves = UIController.instance!.MovesCount;
        Throw(host, 0.5f);

        Assert.Equal(moves - 1, UIController.instance!.MovesCount);
        Assert.True(TutorialProgress.IsDone(TutorialProgress.FirstThrow));
    }

    [Fact]
    public void The_guided_box_throw_waits_for_the_tip_then_takes_only_the_lanes_beside_the_crate()
    {
        // Every tutorial key is set except the one for the box throw, which leaves that guided
        // throw pending.
        var host = StartLevel(13, tutorialsDone: true, boxThrowDone: false);
        var tip = FeatureTipPopup.Instance!;
        host.Advance(3.5f);
        Assert.True(tip.IsOpen);
        Assert.Equal("Barrier", tip.tipHeaderText.Text);

        // The hand is expected only after the tip has been closed, so the tap has to come before
        // the throws.
        host.Tap(tip.exitButton);
        host.Advance(1f);
        Assert.True(Onboarding.instance!.tutorial.hand.GameObject.ActiveSelf);

        var moves = UIController.instance!.MovesCount;
        // Lane -1.5 is refused while the guided throw is pending: no move is spent and the key
        // stays unset. Lane 0.5 is then accepted and ends the tutorial.
        Throw(host, -1.5f);
        Assert.Equal(moves, UIController.instance!.MovesCount);
        Assert.False(TutorialProgress.IsDone(TutorialProgress.BoxThrow));

        Throw(host, 0.5f);
        Assert.Equal(moves - 1, UIController.instance!.MovesCount);
        Assert.True(TutorialProgress.IsDone(TutorialProgress.BoxThrow));
        Assert.False(Onboarding.instance.tutorial.hand.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_feature_tip_is_shown_once_on_its_level_and_marked_only_when_seen()
    {
        var prefs = PreferenceStore.InMemory();
        var host = StartLevel(14, prefs, tutorialsDone: true);
        var tip = FeatureTipPopup.Instance!;

        // The tip opens between 2 and 3.5 seconds after StartLevel returns. Its key must still be
        // unset at 2 seconds, so that leaving the level early does not use the tip up.
        host.Advance(2f);
        Assert.False(tip.IsOpen);
        Assert.False(TutorialProgress.IsDone("IcePanel"));
        host.Advance(1.5f);
        Assert.True(tip.IsOpen);
        Assert.Equal("Ice", tip.tipHeaderText.Text);
        Assert.True(TutorialProgress.IsDone("IcePanel"));

        host = StartLevel(14, prefs, tutorialsDone: true);
        // Four seconds go past the 3.5 at which the first run had its tip open, so a tip that is
        // merely late would be caught.
        host.Advance(4f);
        Assert.False(FeatureTipPopup.Instance!.IsOpen);
    }

    [Fact]
    public void Two_tips_of_one_level_are_shown_one_after_the_other()
    {
        var content = OnboardingContent.Load(Fernhollow.Game.Data.ContentLoading.ContentLoader.FromDefaultRoot());
        // The ice tip is moved from level 14 to level 13, where the barrier tip already is, so
        // both are due in one level.
        content.featureIntroductions[1].level = 13;
        var host = StartLevel(13, tutorialsDone: true, onboarding: content);
        var tip = FeatureTipPopup.Instance!;

        host.Advance(3.5f);
        Assert.Equal("Barrier", tip.tipHeaderText.Text);
        // The second tip is not marked while it waits its turn, only once it is open.
        Assert.False(TutorialProgress.IsDone("IcePanel"));
        host.Tap(tip.exitButton);
        host.Advance(1.5f);

        Assert.True(tip.IsOpen);
        Assert.Equal("Ice", tip.tipHeaderText.Text);
        Assert.True(TutorialProgress.IsDone("IcePanel"));
    }

    [Fact]
    public void An_emptied_line_tip_holds_the_refill_until_it_is_closed_and_is_never_shown_again()
    {
        var host = StartLevel(2, tutorialsDone: true);
        var features = FeatureManager.instance!;

        // Called directly, so that no line has to be emptied by throws first. The later call with
        // the same argument must open nothing.
        features.ShowGridCleaningIntroductions(0);
        host.Advance(1f);
        var tip = FeatureTipPopup.Instance!;
        Assert.True(tip.IsOpen);
        Assert.True(Onboarding.instance!.isOpenedCleaningIntroduction);
        Assert.False(tip.tipSecondHeaderText.GameObject.ActiveSelf);

        host.Tap(tip.exitButton);
        host.Advance(1.5f);
        Assert.False(Onboarding.instance.isOpenedCleaningIntroduction);

        features.ShowGridCleaningIntroductions(0);
        host.Advance(1f);
        Assert.False(tip.IsOpen);
    }

    [Fact]
    public void The_first_colour_theme_colours_the_background_and_the_floor_tiles()
    {
        // StartLevel is not used here because the themes must be reordered before the content is
        // handed to the game.
        var host = new HeadlessHost(seed: 1);
        var content = Fernhollow.Game.Data.GameContent.Load(Fernhollow.Game.Data.ContentLoading.ContentLoader.FromDefaultRoot());
        // With two or more presets, reversing puts another one first, so colours fixed to one
        // preset would not match index 0.
        content.Themes.colorPresets.Reverse();
        FernhollowGame.Start(new GameStartOptions { LevelNumber = 2, SkipTutorials = true, Content = content });
        Assert.True(host.StepUntil(() => StackSlotManager.Instance?.IsActiveCenterObjectWaiting() == true, maxFrames: 3_000));

        var theme = content.Themes.colorPresets[0];
        Assert.Equal(Color.FromHex(theme.backgroundColor), Camera.Main!.BackgroundColor);
        var tiles = host.Services.Scene.Objects.Where(o => o.Name == "FloorTile").Select(o => o.GetComponent<ShapeRenderer>()!.Color).ToList();
        // Assert.All passes on an empty list, so a renamed tile object would go unnoticed without
        // this check.
        Assert.NotEmpty(tiles);
        Assert.All(tiles, c => Assert.Equal(Color.FromHex(theme.lightBaseShapeColor), c));
    }

    /// <summary>
    /// The order of steps matters. The host comes first because Prefs works on the preferences it
    /// is given, the keys are seeded before the game starts, and replacement onboarding content is
    /// in place before the first frame is stepped. A level that has no waiting center object after
    /// 3000 frames fails the calling test.
    /// </summary>
    private static HeadlessHost StartLevel(int level, PreferenceStore? prefs = null, bool tutorialsDone = false, bool boxThrowDone = true, OnboardingContent? onboarding = null)
    {
        var host = prefs is null ? new HeadlessHost(seed: 1) : new HeadlessHost(seed: 1, preferences: prefs);
        if (tutorialsDone)
        {
            foreach (var key in FernhollowGame.TutorialKeys)
                Prefs.SetInt(key, 1);
            // Deleting the key after setting them all keeps the box throw as the single tutorial
            // left open by the seeding.
            if (!boxThrowDone)
                Prefs.DeleteKey(TutorialProgress.BoxThrow);
        }

        var content = Fernhollow.Game.Data.GameContent.Load(Fernhollow.Game.Data.ContentLoading.ContentLoader.FromDefaultRoot());
        FernhollowGame.Start(new GameStartOptions { LevelNumber = level, Content = content });
        if (onboarding is not null)
            OnboardingContent.Current = onboarding;
        Assert.True(host.StepUntil(() => StackSlotManager.Instance?.IsActiveCenterObjectWaiting() == true, maxFrames: 3_000), "The level did not start.");
        host.Advance(0.2f);
        return host;
    }

    /// <summary>
    /// The fixed 1.5 seconds let the throw get under way, since the wait that follows could
    /// otherwise end at once on the object still at the center. The result of that wait is not
    /// asserted, so a refused throw, or one with no next object, returns normally and the caller
    /// judges the outcome.
    /// </summary>
    private static void Throw(HeadlessHost host, float lane)
    {
        InteractionController.instance!.SimulationInjection(lane);
        host.Advance(1.5f);
        host.StepUntil(() => StackSlotManager.Instance?.IsActiveCenterObjectWaiting() == true, maxFrames: 3_000);
    }

    // The screen rectangle of every solid of the stack, corners projected through the main camera.
    private static UiBox StackBox(Transform stack)
    {
        var camera = Camera.Main!;
        // The bounds start at opposite extremes so that the first projected corner replaces both.
        // At least one drawn shape is needed for a meaningful box.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var shape in stack.GameObject.Scene.FindAll<ShapeRenderer>().Where(s => IsUnder(s.Transform, stack) && s.IsDrawn))
        {
            // A size of 2 at scale 0.5 gives a half extent of 0.5, which each corner's signs then
            // turn into an offset from the centre.
            var half = shape.Size * shape.Transform.LossyScale / 2f;
            foreach (var corner in new[] { new Vector3(-1, -1, -1), new Vector3(1, 1, 1), new Vector3(-1, 1, 1), new Vector3(1, -1, -1), new Vector3(1, 1, -1), new Vector3(-1, -1, 1) })
            {
                var p = camera.WorldToScreenPoint(shape.Transform.Position + (corner * half));
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        }

        // UiBox takes a width and height, not a far corner: X from 100 to 180 becomes X 100, width
        // 80.
        return new UiBox(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// Climbs the parents from t until it meets root or runs out. The root counts as under itself,
    /// so a shape on the stack's own object is included.
    /// </summary>
    private static bool IsUnder(Transform t, Transform root)
    {
        for (var at = t; at is not null; at = at.Parent)
        {
            if (ReferenceEquals(at, root))
                return true;
        }

        return false;
    }
}
