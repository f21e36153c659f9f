using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Economy;
using Fernhollow.Game.Economy.Purchases;
using Fernhollow.Game.Economy.Shop;
using Fernhollow.Game.Economy.Store;
using Fernhollow.Game.Platform;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Tests.Economy.Shop;

/// <summary>
/// One run of the game's purchase side over the shipped shop content, with its preferences in a file so a test can
/// close the game and start it again on the same data. Records what the shop events said.
/// </summary>
internal sealed class ShopGame
{
    public ShopGame(string prefsPath, Action<LocalStore>? beforeStart = null)
    {
        Host = new HeadlessHost(seed: 1, preferences: PreferenceStore.Open(prefsPath));

        // A player past the first run with no coins, so every coin counted came from the shop.
        if (!Prefs.HasKey(CoinBalance.CurrencyKey))
            Prefs.SetFloat(CoinBalance.CurrencyKey, 0f);
        ShopEvents.IAPDone += ok => Done.Add(ok);
        ShopEvents.PurchaseNotice += Notices.Add;
        ShopEvents.BundleGranted += Bundles.Add;
        beforeStart?.Invoke(PurchaseServices.Store);
        PlatformStartup.Create();
        PurchaseServices.Start();
    }

    public HeadlessHost Host { get; }

    public List<bool> Done { get; } = [];

    public List<string> Notices { get; } = [];

    public List<GrantedBundle> Bundles { get; } = [];

    public LocalStore Store => PurchaseServices.Store;

    public static int Coins => (int)CoinWallet.Balance;

    public static PurchaseConfig Offer(string id) => ShopContent.Current.FindOffer(id) ?? throw new ArgumentException(id);

    /// <summary>Buys a store offer with the store answering <paramref name="outcome"/>.</summary>
    public void BuyOffer(string id, StoreOutcome outcome)
    {
        Store.Script.Enqueue(outcome);
        Offer(id).DoPurchase(() => { }, () => { }, "Shop");
    }

    /// <summary>Closes this run: writes the preferences as a closing window does.</summary>
    public void Close() => Host.Services.Preferences.Save();
}
