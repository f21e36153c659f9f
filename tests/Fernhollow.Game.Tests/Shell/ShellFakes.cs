/*
 * Replaces the shell's advert bridge and analytics with objects that write each call down as a
 * line of text, in call order, for tests to compare. Interstitials finish at once, while rewarded
 * adverts stay open until a test calls the stored callback.
 */
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Tests.Shell;

/// <summary>An advert bridge whose adverts close when the test says, watched to the end or not.</summary>
internal sealed class FakeAdverts : IShellAdverts
{
    public List<string> Shown { get; } = [];

    public List<Action<bool>> PendingRewarded { get; } = [];

    public bool IsRewardedAvailable => true;

    public void ShowInterstitial(string placement, Action closed)
    {
        // Recorded before the callback runs, so lines that the callback adds come after the
        // advert's own.
        Shown.Add("interstitial " + placement);
        closed();
    }

    public void ShowRewarded(string placement, Action<bool> finished)
    {
        Shown.Add("rewarded " + placement);
        // Invoking the stored action with true or false decides how the advert ended; invoking it
        // does not take it off this list.
        PendingRewarded.Add(finished);
    }

    public void RewardedButtonShown(string placement) => Shown.Add("button " + placement);

    public void SetBanner(bool visible) => Shown.Add(visible ? "banner" : "no banner");
}

/// <summary>Writes every analytics event down as one line.</summary>
internal sealed class RecordingAnalytics : IShellAnalytics
{
    public List<string> Events { get; } = [];

    public void GameStarted() => Events.Add("started");

    public void GameFinished(bool isWin) => Events.Add(isWin ? "finished win" : "finished loss");

    public void CoinsEarned(int amount, float balance, string placement) => Events.Add($"coins {amount} at {placement}, balance {balance}");

    public void CoinsSpent(int amount, float balance, string placement) => Events.Add($"spent {amount} at {placement}, balance {balance}");
}
