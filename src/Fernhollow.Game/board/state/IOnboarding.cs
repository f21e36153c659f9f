namespace Fernhollow.Game.Board.State;

/// <summary>
/// What the board engine asks of the onboarding: the guiding hand, the onboarding panel and the feature tips.
/// The onboarding installs itself through <see cref="BoardHooks.Onboarding"/>; without it these steps are skipped.
/// </summary>
public interface IOnboarding
{
    /// <summary>True while a tip about cleared lines or rows is open; the refill waits for it.</summary>
    bool isOpenedCleaningIntroduction { get; }

    /// <summary>Shows the feature tips of the level being started.</summary>
    void StartFeatureManager();

    /// <summary>Shows the tip about removing empty lines (0) or refilling empty rows (1), once per player.</summary>
    void ShowGridCleaningIntroductions(int index);

    /// <summary>Stops and hides the guiding hand.</summary>
    void StopHandAnimation();

    /// <summary>Closes the onboarding panel, which marks its tutorial as done.</summary>
    void CloseOnboardingPanel();
}
