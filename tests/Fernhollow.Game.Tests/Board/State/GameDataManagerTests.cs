/*
 * Checks that the game's counters are kept in Prefs, outlive a scene load and are cleared by one
 * call. Prefs are filled before GameDataManager.Ensure, which makes the manager or returns the
 * existing one.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.State;

namespace Fernhollow.Game.Tests.Board.State;

public sealed class GameDataManagerTests
{
    [Fact]
    public void The_counters_live_in_the_stored_preferences_survive_scene_loads_and_reset_together()
    {
        var host = new HeadlessHost();
        Prefs.SetInt("FailCount", 2);
        Prefs.SetInt("SoftCurrencyUsed", 40);
        var data = GameDataManager.Ensure();
        host.Services.Scene.Register(1, () => new GameObject("Scene"));

        data.EgpsUsed += 1;
        data.NbInGameBoostersUsed += 2;
        host.Services.Scene.LoadScene(1);

        Assert.Same(data, GameDataManager.Ensure());
        // The stored FailCount of 2 reads 0 by now, while the 40 of used currency is kept.
        Assert.Equal((0, 1, 2, 40), (data.FailCount, Prefs.GetInt("EgpsUsed"), Prefs.GetInt("NbInGameBoostersUsed"), data.SoftCurrencyUsed));
        Assert.True(data.isFirstSession);
        data.ResetParameters();
        Assert.Equal(0, new[] { "FailCount", "EgpsUsed", "NbInGameBoostersUsed", "SoftCurrencyUsed" }.Sum(k => Prefs.GetInt(k)));
    }
}
