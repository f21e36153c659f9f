/*
 * Checks the static DataManager against the preferences of the current game. Constructing a
 * HeadlessHost makes it current, so the static members then act on that host's store and listeners
 * until another host is created or made current.
 */
using System.Text.RegularExpressions;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Economy;

namespace Fernhollow.Game.Tests.Economy;

public class DataManagerTests
{
    [Fact]
    public void AFreshInstallHasNoCurrencyAllFlagsOnAndADrawnPseudonymThatIsNotStored()
    {
        // The fixed seed makes the drawn pseudonym the same on each run.
        var store = new HeadlessHost(seed: 3).Services.Preferences;

        Assert.Equal((0, 0), (DataManager.Soft, DataManager.Hard));
        Assert.True(DataManager.EnableMusic && DataManager.EnableSFX && DataManager.EnableHaptic);
        var match = Regex.Match(DataManager.Pseudo.Value, @"^Player#(\d+)$");
        Assert.True(match.Success, DataManager.Pseudo.Value);
        Assert.InRange(int.Parse(match.Groups[1].Value), 10, 9998);
        Assert.False(store.HasKey("OB_PlayerPseudo"));
    }

    /// <summary>
    /// Taking 500 from 120 applies only -120 and leaves 0. The spent total is kept as a negative
    /// number, and a gain of 30 leaves it at 0.
    /// </summary>
    [Theory]
    [InlineData(120, -500, -120, 0, -120)]
    [InlineData(120, -20, -20, 100, -20)]
    [InlineData(120, 30, 30, 150, 0)]
    [InlineData(0, -1, 0, 0, 0)]
    public void AddingNeverTakesABalanceBelowZeroAndCountsWhatWasSpent(int balance, int amount, int applied, int after, int spent)
    {
        var store = new HeadlessHost().Services.Preferences;
        store.SetInt("OB_Cur_Soft", balance);
        store.SetInt("OB_Cur_Hard", balance);
        var softEvents = 0;
        DataManager.OnSoftChanged += () => softEvents++;

        Assert.Equal(applied, DataManager.ApplySoft(amount));
        Assert.Equal(applied, DataManager.ApplyHard(amount));

        // The soft event is raised once even in the last row, where nothing could be taken.
        Assert.Equal((after, after, 1), (store.GetInt("OB_Cur_Soft"), store.GetInt("OB_Cur_Hard"), softEvents));
        Assert.Equal((spent, spent), (store.GetInt("OB_SpentSoft"), store.GetInt("OB_SpentHard")));
    }

    [Fact]
    public void EachGameHasItsOwnValuesAndListeners()
    {
        var first = new HeadlessHost();
        var heard = 0;
        DataManager.OnSoftChanged += () => heard++;
        DataManager.ApplySoft(40);

        var second = new HeadlessHost();
        Assert.Equal(0, DataManager.Soft);
        DataManager.ApplySoft(5);

        // Switching back shows 40 coins and one event, so the 5 added in the second game reached
        // neither this store nor this listener.
        first.Services.MakeCurrent();
        Assert.Equal((40, 1), (DataManager.Soft, heard));
        Assert.Equal(5, second.Services.Preferences.GetInt("OB_Cur_Soft"));
    }
}
