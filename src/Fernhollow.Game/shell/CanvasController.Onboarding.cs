using Fernhollow.Game.Shell.Onboarding;

namespace Fernhollow.Game.Shell;

public partial class CanvasController
{
    /// <summary>The onboarding tutorials, in the order of their stored keys "TUTORIAL1" … "TUTORIAL7".</summary>
    public enum OnboardingType
    {
        /// <summary>The first throw.</summary>
        TUTORIAL1 = 0,

        /// <summary>The scripted second center stack.</summary>
        TUTORIAL2 = 1,

        /// <summary>The scripted third center stack.</summary>
        TUTORIAL3 = 2,

        /// <summary>The guided box throw.</summary>
        TUTORIAL4 = 3,

        /// <summary>An onboarding step without a text of its own.</summary>
        TUTORIAL5 = 4,

        /// <summary>An onboarding step without a text of its own.</summary>
        TUTORIAL6 = 5,

        /// <summary>A step that stores nothing when it closes.</summary>
        TUTORIAL7 = 6,
    }

    /// <summary>Shows the onboarding panel of <paramref name="type"/> after <paramref name="waitTime"/> seconds.</summary>
    public void OpenOnboardingPanel(OnboardingType type, float waitTime) => Onboarding.Onboarding.instance?.panel.OpenOnboardingPanel(type, waitTime);

    /// <summary>Closes the onboarding panel, storing its tutorial as done.</summary>
    public void CloseOnboardingPanel() => Onboarding.Onboarding.instance?.panel.CloseOnboardingPanel();
}
