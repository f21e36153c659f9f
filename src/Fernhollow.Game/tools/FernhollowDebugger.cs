using Fernhollow.Engine.Input;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Data;
using Fernhollow.Game.Economy;
using Fernhollow.Game.Economy.Shop;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Tools;

/// <summary>
/// The tester's page "Dunmore Menu": coins, endless moves, leagues and the shop, and the states of its switches,
/// which it shows again at the next opening. F1 shows and hides it. Nothing here writes the player's stored
/// inventories: a forced booster is a state of the run only.
/// </summary>
public sealed class FernhollowDebugger : Component
{
    /// <summary>The moves "Endless" gives.</summary>
    public const int EndlessMoves = 999;

    /// <summary>The page's title.</summary>
    public const string Title = "Dunmore Menu";

    /// <summary>The league tiers the page marks, in order.</summary>
    public static readonly string[] LeagueNames = ["Bronze", "Silver", "Gold", "Platinum", "Ruby", "Legend"];

    /// <summary>The text shown next to the coin input; stays empty.</summary>
    public string _goldString = string.Empty;

    /// <summary>The text shown next to the star input; stays empty.</summary>
    public string _starString = string.Empty;

    /// <summary>The league switches, Bronze to Legend.</summary>
    public bool[] leagueBools = new bool[6];

    /// <summary>The shop's debug switch.</summary>
    public bool shopBool;

    /// <summary>The page's content, shown and hidden by F1.</summary>
    public GameObject? content;

    /// <summary>The coin input.</summary>
    public DebugNumberField? goldField;

    /// <summary>The league switches.</summary>
    public List<DebugToggle> leagueToggles = [];

    /// <summary>True while the page is on screen.</summary>
    public bool IsOpen => content is { ActiveSelf: true };

    /// <summary>Shows or hides the page.</summary>
    public void Toggle()
    {
        if (content is null)
            return;
        var open = !content.ActiveSelf;
        content.SetActive(open);
        if (!open)
            goldField?.Focus(false);
        for (var i = 0; i < leagueToggles.Count; i++)
            leagueToggles[i].SetState(leagueBools[i]);
    }

    /// <summary>"Gold" / "Add": adds the typed whole number of coins (a negative one takes coins away, never below zero).</summary>
    public void AddGold(DebugNumberField field)
    {
        if (field.Value is { } amount)
            CoinWallet.Add(amount);
    }

    /// <summary>"Move Count" / "Endless": the level's first two move counts and the moves left become 999 for the rest of the run.</summary>
    public void EndlessMovesForLevel()
    {
        if (LevelManager.instance?.CurrentGridLevel is { } level)
        {
            for (var i = 0; i < Math.Min(2, level.moveCounts.Length); i++)
                level.moveCounts[i] = EndlessMoves;
        }

        if (UIController.instance is { } goals)
            goals.MovesCount = EndlessMoves;
    }

    /// <summary>"Leagues": marks league <paramref name="index"/> done or not.</summary>
    public void SetLeague(int index, bool done)
    {
        leagueBools[index] = done;
        LeagueManager.Instance.SetDoneLeagueInVSDebugger(index, done);
    }

    /// <summary>"Shop": shows or hides the shop.</summary>
    public void ToggleShopView()
    {
        shopBool = !shopBool;
        ShopEvents.RaiseShopView(shopBool);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (EngineServices.Current.Input.GetKeyDown(Key.F1))
            Toggle();
    }
}
