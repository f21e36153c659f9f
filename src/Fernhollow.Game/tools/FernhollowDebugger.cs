using System.Globalization;
using Fernhollow.Engine.Input;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Timing;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Boosters;
using Fernhollow.Game.Data;
using Fernhollow.Game.Economy;
using Fernhollow.Game.Economy.Shop;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Progression.Quests;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Tools;

/// <summary>
/// The tester's page "Dunmore Menu": the debug level buttons, coins, boosters, endless moves, weekly quests, stars, leagues, the
/// clock and the shop, and the states of its switches,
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

    /// <summary>The boosters the page can force, in the order of its switches.</summary>
    public static readonly (PowerUpType Kind, string Name)[] Boosters = [(PowerUpType.Shuffler, "Shuffler"), (PowerUpType.CenterChanger, "Block Changer"), (PowerUpType.ColumnDestroyer, "Column Destroyer")];

    /// <summary>The booster switches: Shuffler, Block Changer, Column Destroyer.</summary>
    public bool[] boosterBools = new bool[3];

    /// <summary>The weekly quest switches, Quest 1 to Quest 6.</summary>
    public bool[] questBools = new bool[6];

    /// <summary>The league switches, Bronze to Legend.</summary>
    public bool[] leagueBools = new bool[6];

    /// <summary>The shop's debug switch.</summary>
    public bool shopBool;

    /// <summary>The page's content, shown and hidden by F1.</summary>
    public GameObject? content;

    /// <summary>The coin input.</summary>
    public DebugNumberField? goldField;

    /// <summary>The star input.</summary>
    public DebugNumberField? starField;

    /// <summary>The league switches.</summary>
    public List<DebugToggle> leagueToggles = [];

    /// <summary>The booster switches.</summary>
    public List<DebugToggle> boosterToggles = [];

    /// <summary>The weekly quest switches.</summary>
    public List<DebugToggle> questToggles = [];

    /// <summary>The text of the clock's offset.</summary>
    public UiText? clockText;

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
        {
            goldField?.Focus(false);
            starField?.Focus(false);
        }

        for (var i = 0; i < leagueToggles.Count; i++)
            leagueToggles[i].SetState(leagueBools[i]);
        for (var i = 0; i < boosterToggles.Count; i++)
            boosterToggles[i].SetState(boosterBools[i]);
        for (var i = 0; i < questToggles.Count; i++)
            questToggles[i].SetState(questBools[i]);
        ShowClock();
    }

    /// <summary>"Gold" / "Add": adds the typed whole number of coins (a negative one takes coins away, never below zero).</summary>
    public void AddGold(DebugNumberField field)
    {
        if (field.Value is { } amount)
            CoinWallet.Add(amount);
    }

    /// <summary>"Level Buttons Enabler": shows or hides the debug level buttons of the game screen.</summary>
    public void EnableLevelButtons(bool enable) => CanvasController.instance?.EnableLevelButtons(enable);

    /// <summary>"Boosters": forces booster <paramref name="index"/> available for this run (on) or gives it back to the player's own state (off).</summary>
    public void SetBooster(int index, bool forced)
    {
        boosterBools[index] = forced;
        var kind = Boosters[index].Kind;
        DebugBoosterGrants.Set(kind, forced);
        var button = PowerupManager.instance?.PowerUpsControllers.FirstOrDefault(b => b.PowerUpType == kind);
        if (forced)
            button?.EnablePowerUpInVsDebugger();
        else
            button?.DisablePowerUpInVsDebugger();
    }

    /// <summary>"Weekly Quests": completes quest <paramref name="index"/> of the week, or sets it back.</summary>
    public void SetQuest(int index, bool complete)
    {
        questBools[index] = complete;
        WeeklyQuestManager.Instance.ProgressQuestProgressInVSDebugger(index, complete);
    }

    /// <summary>"Star" / "Add": gives the typed whole number of stars.</summary>
    public void AddStars(DebugNumberField field)
    {
        if (field.Value is { } amount and > 0)
            RewardController.instance.GiveReward([new StarReward(amount)], "Debug");
    }

    /// <summary>"Clock": moves the game's calendar by <paramref name="by"/> (lives, seasons and daily rolls follow); zero puts it back.</summary>
    public void ShiftClock(TimeSpan by)
    {
        var services = EngineServices.Current;
        if (services.WallClock is not OffsetWallClock shifted)
        {
            shifted = new OffsetWallClock(services.WallClock, TimeSpan.Zero);
            services.WallClock = shifted;
        }

        shifted.Offset = by == TimeSpan.Zero ? TimeSpan.Zero : shifted.Offset + by;
        ShowClock();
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

    private void ShowClock()
    {
        if (clockText is null)
            return;
        var offset = EngineServices.Current.WallClock is OffsetWallClock shifted ? shifted.Offset : TimeSpan.Zero;
        var sign = offset < TimeSpan.Zero ? "-" : "+";
        var size = offset.Duration();
        clockText.Text = sign + ((int)size.TotalDays).ToString(CultureInfo.InvariantCulture) + "d " + size.Hours.ToString("00", CultureInfo.InvariantCulture) + "h";
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (EngineServices.Current.Input.GetKeyDown(Key.F1))
            Toggle();
    }
}
