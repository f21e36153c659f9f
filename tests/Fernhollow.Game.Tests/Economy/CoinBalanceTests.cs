/*
 * Checks how the coin balance seeds itself, stores writes and updates its label. The constructor
 * wires a balance with a seed of 50 to one label and records what Seeded raises, and each test
 * then reads the store, the label and that record.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Economy;

namespace Fernhollow.Game.Tests.Economy;

public class CoinBalanceTests
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host and its preferences exist
    /// before the balance is built.
    /// </summary>
    private readonly PreferenceStore store = new HeadlessHost().Services.Preferences;
    private readonly List<int> seeded = [];
    private readonly WorldLabel label;
    private readonly CoinBalance balance;

    public CoinBalanceTests()
    {
        var labelObject = new GameObject("coins");
        label = labelObject.AddComponent<WorldLabel>();
        balance = new CoinBalance(() => 50) { currencyHandlers = [labelObject.AddComponent<CurrencyHandler>()] };
        balance.Seeded += seeded.Add;
    }

    [Fact]
    public void TheFirstStartSeedsTheBalanceAndShowsIt()
    {
        balance.Start();

        Assert.Equal((50f, 50f, 50f), (store.GetFloat(CoinBalance.CurrencyKey), balance.currency, balance.lastLevelCurreny));
        Assert.Equal("50", label.Text);
        Assert.Equal([50], seeded);
    }

    /// <summary>
    /// The first write finds no stored key, so 50 is stored and 999 is dropped.
    /// </summary>
    [Fact]
    public void WritingWhileTheKeyIsAbsentStoresTheSeedNotTheValueWritten()
    {
        balance.Currency = 999f;

        Assert.Equal(50f, balance.Currency);
    }

    [Theory]
    [InlineData(120f, "120")]
    [InlineData(120.5f, "120.5")]
    [InlineData(-3f, "-3")]
    public void OnceStoredEveryWriteIsKeptAndShown(float value, string shown)
    {
        // A stored value must exist first, otherwise the write below would only seed the balance.
        store.SetFloat(CoinBalance.CurrencyKey, 10f);

        balance.Currency = value;

        Assert.Equal((value, shown), (store.GetFloat(CoinBalance.CurrencyKey), label.Text));
        Assert.Empty(seeded);
    }
}
