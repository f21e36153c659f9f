using System.Globalization;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Boosters;
using Fernhollow.Game.Data.Parameters;

namespace Fernhollow.Game.Shell;

/// <summary>
/// The screen controller's continue offer: five more moves for coins when the moves run out, at the price of the
/// offer's step in the fail table, at most three times per level.
/// </summary>
public partial class CanvasController
{
    /// <summary>Moves a continue adds.</summary>
    public const int ContinueMoves = 5;

    /// <summary>The offer's line when only moves are offered.</summary>
    public const string MovesOnlyIntro = "Add 5 moves to keep playing!";

    /// <summary>The offer's line when boosters come with the moves.</summary>
    public const string MovesAndBoostersIntro = "Add 5 moves and boosters!";

    /// <summary>The price on the continue button.</summary>
    public UiText? continueText;

    /// <summary>The offer's line.</summary>
    public UiText? outOfMovesIntroText;

    /// <summary>The offer's frame.</summary>
    public GameObject? outOfMovesBaseObject;

    /// <summary>Buys five more moves with coins.</summary>
    public UiButton? continueCostButton;

    /// <summary>Earns five more moves with a rewarded advert.</summary>
    public GameObject? continueAdButton;

    /// <summary>The panel behind the booster rewards.</summary>
    public GameObject? outOfMovesLightBluePanel;

    /// <summary>What the current offer gives besides the moves.</summary>
    public List<FailRewardTypes> failRewardTypes = [];

    /// <summary>The booster icons of the offer, one per entry of the fail table's reward list.</summary>
    public List<GameObject> continueRewardObjects = [];

    /// <summary>The price of the offer made now: the fail table's step for the offers already made in this level.</summary>
    public int ContinueCost(int offersMade)
    {
        var table = gameParameterDatas?.failParameters;
        if (table is null || table.Count == 0)
            return 0;
        return table[Math.Clamp(offersMade, 0, table.Count - 1)].coinAmount_Fail;
    }

    /// <summary>Prepares the out-of-moves offer just before it is shown, and counts it as made.</summary>
    public void SetContinuePanelParameters()
    {
        var data = GameDataManager.instance;
        var offersMade = data?.FailCount ?? 0;
        if (continueText is not null)
            continueText.Text = ContinueCost(offersMade).ToString(CultureInfo.InvariantCulture);
        if (data is null)
            return;

        var table = gameParameterDatas?.failParameters;
        failRewardTypes = table is { Count: > 0 } ? [.. table[Math.Clamp(offersMade, 0, table.Count - 1)].failRewardTypes] : [];
        var boosters = ContinueOfferBoosters.ShowIcons(continueRewardObjects, ContinueOfferBoosters.Offered(failRewardTypes));

        // This build has no rewarded adverts: the offer is moves (and any unlocked boosters) for coins.
        continueAdButton?.SetActive(false);
        if (outOfMovesIntroText is not null)
            outOfMovesIntroText.Text = boosters > 0 ? MovesAndBoostersIntro : MovesOnlyIntro;
        data.FailCount = offersMade + 1;
    }

    /// <summary>Continue for coins: pays the price just shown and gives five moves and the offered boosters, or opens the shop when the balance is short.</summary>
    public void OnClickContinueButton()
    {
        var data = GameDataManager.instance;
        var cost = ContinueCost(data is null ? 0 : data.FailCount - 1);
        if (Currency < cost)
        {
            ScreenManager.instance?.ChangeScreen(Screen.SHOP);
            Economy.Shop.ShopEvents.RaiseScrollShopCategory(Economy.Shop.ShopView.Category.Soft, false);
            return;
        }

        Currency -= cost;
        if (data is not null)
            data.SoftCurrencyUsed += cost;
        lastLevelCurreny = Currency;
        ShellHooks.Analytics?.CoinsSpent(cost, Currency, "ContinueWithFiveMoves");
        GiveFiveMoves();
        ContinueOfferBoosters.Grant(failRewardTypes);
    }

    /// <summary>Closes the offer and gives five more moves; the level goes on.</summary>
    public void GiveFiveMoves()
    {
        ScreenManager.instance?.ChangeScreen(Screen.GAME);
        if (UIController.instance is { } goals)
            goals.MovesCount += ContinueMoves;
        if (GameManager.instance is { } game)
            game.IsGameFinished = false;
        if (GameDataManager.instance is { } data)
            data.EgpsUsed += 1;
    }

    /// <summary>Declines the offer from its close button: the level is lost.</summary>
    public void OnClickContinueExitButton() => UIController.instance?.OpenFailPanel();
}
