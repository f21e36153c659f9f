using System.Collections;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Board.Goals;

public sealed partial class UIController
{
    /// <summary>Continue offers per level; once they are used up the next out-of-moves is the loss.</summary>
    public const int MaxContinueOffers = 3;

    /// <summary>
    /// The out-of-moves check after the last sequence: with no move left and the level still open, makes the continue
    /// offer once the board has settled, or ends the level when the offers of this level are used up.
    /// </summary>
    public void CheckMoveCount()
    {
        if (isInvisibleLevelCompleted || IsCheckingMoveCount || movesCount != 0 || isLevelCompleted)
            return;
        if (GameDataManager.instance is { FailCount: MaxContinueOffers })
        {
            OpenFailPanel();
            return;
        }

        IsCheckingMoveCount = true;
        StartRoutine(OfferContinue(), "UIController.OfferContinue");
    }

    /// <summary>The final loss: announced once, after recording which popup the finish screen has to close.</summary>
    public void OpenFailPanel()
    {
        if (isLevelCompleted)
            return;
        isLevelCompleted = true;
        if (ScreenManager.instance is { } screens)
            screens.lastScreen = gameParameterDatas?.heartParameters.hasHeart ?? false ? Screen.HEART : Screen.FAIL;
        EventManager.instance?.GameFinished(false);
    }

    /// <summary>The decline of the out-of-moves offer: the lose-a-life confirmation with lives on, otherwise the loss.</summary>
    public void CheckHeartAndFail()
    {
        if (gameParameterDatas?.heartParameters.hasHeart ?? false)
            ScreenManager.instance?.ChangeScreen(Screen.HEART);
        else
            OpenFailPanel();
    }

    private IEnumerator OfferContinue()
    {
        yield return Wait.Until(() => GridStateManager.Instance?.CurrentStateGrid == StatesGrid.GridReady, "the board to settle before the continue offer");
        CanvasController.instance?.SetContinuePanelParameters();
        ScreenManager.instance?.ChangeScreen(Screen.FAIL);
        IsCheckingMoveCount = false;
    }
}
