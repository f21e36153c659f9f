using System.Collections;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board.Throwing;

namespace Fernhollow.Game.Boosters;

public sealed partial class PowerupManager
{
    /// <summary>Seconds between the level start and the first introduction panel.</summary>
    public const float IntroductionDelay = 3f;

    private readonly Queue<BasePowerUpController> pendingIntroductions = new();

    /// <summary>
    /// Routine of the level start: every booster due its introduction is introduced once - silently, or, with booster
    /// tutorials on, through its panel, one panel after another. Throwing waits while panels are due.
    /// </summary>
    public IEnumerator StartTutorial()
    {
        var due = PowerUpsControllers.FindAll(b => b.CheckPanel());
        if (due.Count == 0)
            yield break;
        if (!(Tuning?.smootherStartParameters.hasTutorialForBoosters ?? false))
        {
            foreach (var booster in due)
                booster.PassIntroduceTutorial();
            yield break;
        }

        SetThrowingBlocked(true);
        yield return Wait.Seconds(IntroductionDelay);
        pendingIntroductions.Clear();
        foreach (var booster in due)
            pendingIntroductions.Enqueue(booster);
        OpenNextPanel();
    }

    /// <summary>Opens the introduction panel of <paramref name="booster"/>.</summary>
    public void OpenTutorialPanel(BasePowerUpController booster)
    {
        lastOpenedPowerUpController = booster;
        if (introPanel is null)
        {
            // Without a panel to show, the introduction completes at once so the level is never held up.
            CloseTutorialPanel();
            return;
        }

        introPanel.Open(booster);
    }

    /// <summary>
    /// The panel's close button: the booster is introduced; the next due panel opens, or the board is given back.
    /// </summary>
    public void CloseTutorialPanel()
    {
        var booster = lastOpenedPowerUpController;
        lastOpenedPowerUpController = null;
        introPanel?.Close();
        booster?.IntroduceTutorial();
        OpenNextPanel();
    }

    private void OpenNextPanel()
    {
        if (pendingIntroductions.Count > 0)
        {
            OpenTutorialPanel(pendingIntroductions.Dequeue());
            return;
        }

        // Closing the last introduction always gives the board back, whether or not the booster can be fired now.
        SetThrowingBlocked(false);
    }

    private static void SetThrowingBlocked(bool blocked)
    {
        if (InteractionController.instance is { } input)
            input.isPowerupActive = blocked;
    }
}
