using System.Collections;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Shell.Gift;
using Fernhollow.Game.Shell.Onboarding;

namespace Fernhollow.Game.Shell.Open;

/// <summary>The set-ups and routes of the onboarding's screens, the new obstacles and the gift chest's reward screen.</summary>
public static class OnboardingOpenSteps
{
    /// <summary>Level <paramref name="number"/> on a fresh install: no tutorial done yet.</summary>
    public static Func<GameStartOptions, GameStartOptions> Fresh(int number) => options => options with { LevelNumber = number };

    /// <summary>Level <paramref name="number"/> with the first throw made but the guided box throw still to come.</summary>
    public static Func<GameStartOptions, GameStartOptions> BeforeBoxThrow(int number) => options =>
    {
        foreach (var key in FernhollowGame.TutorialKeys)
            Prefs.SetInt(key, key == TutorialProgress.BoxThrow ? 0 : 1);
        return options with { LevelNumber = number };
    };

    /// <summary>The first level's tutorial: its panel up and the hand sweeping over the lanes.</summary>
    public static IEnumerator FirstThrow()
    {
        yield return OpenSteps.InLevel();
        yield return Wait.RealSeconds(0.6f);
    }

    /// <summary>Waits for the level's first feature tip to come up.</summary>
    public static IEnumerator FeatureTip()
    {
        yield return OpenSteps.InLevel();
        yield return Wait.Until(() => FeatureTipPopup.Instance is { IsOpen: true, IsAnimating: false }, "the feature tip");
    }

    /// <summary>Closes the box level's tip: the hand then points at the lanes beside the crates.</summary>
    public static IEnumerator BoxThrowHand()
    {
        yield return FeatureTip();
        FeatureTipPopup.Instance!.exitButton.Click();
        yield return Wait.RealSeconds(1.2f);
    }

    /// <summary>A gift chest opened on the board: its reward screen.</summary>
    public static IEnumerator GiftScreen()
    {
        yield return OpenSteps.InLevel();
        GiftPanelController.instance!.ChestOpened();
        yield return Wait.Until(() => GiftPanelController.instance!.popup is { IsOpen: true, IsAnimating: false }, "the gift screen");
    }
}
