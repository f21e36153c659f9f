/*
 * Exercises slots whose value depends on which host is current on the calling thread. Making a
 * host makes it current, and MakeCurrent switches back to an earlier one, so the order of these
 * calls decides which value a slot returns.
 */
using Fernhollow.Engine.Hosting;

namespace Fernhollow.Engine.Tests;

/// <summary>Single instances belong to one game: another host, on this thread or another, never sees them.</summary>
public class PerGameSlotTests
{
    /// <summary>
    /// One static slot serves all the tests here; only the current host keeps their values apart.
    /// </summary>
    private static readonly PerGameSlot<string> Name = new();

    [Fact]
    public void Each_game_keeps_its_own_value_and_a_new_game_starts_clean()
    {
        var first = new HeadlessHost();
        Name.Set("first");
        Assert.Equal("first", Name.GetOrCreate(() => "made"));

        var second = new HeadlessHost();
        Assert.Null(Name.Get());
        Assert.Equal("made", Name.GetOrCreate(() => "made"));
        Assert.Equal("made", Name.GetOrCreate(() => "made again"));

        first.Services.MakeCurrent();
        Assert.Equal("first", Name.Get());
        // Clears only when the given value is the one held, so this call leaves the slot alone.
        Name.ClearIf("someone else");
        Assert.Equal("first", Name.Get());
        Name.ClearIf("first");
        Assert.Null(Name.Get());

        second.Services.MakeCurrent();
        Assert.Equal("made", Name.Get());
    }

    [Fact]
    public void Games_on_other_threads_do_not_share_values()
    {
        var seen = new string?[8];
        var workers = Enumerable.Range(0, seen.Length).Select(i => new Thread(() =>
        {
            // Each thread needs its own host before it touches the slot. With a shared value, some
            // thread would read back another worker's text.
            _ = new HeadlessHost(i);
            for (var round = 0; round < 200; round++)
                Name.Set($"worker {i} round {round}");
            seen[i] = Name.Get();
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());

        Assert.Equal(Enumerable.Range(0, seen.Length).Select(i => $"worker {i} round 199"), seen);
    }

    [Fact]
    public void A_host_slot_keeps_its_value_through_a_reset_but_not_into_another_host()
    {
        var kept = new HostSlot<List<int>>();
        var host = new HeadlessHost(1);
        var first = kept.GetOrCreate(() => [1]);
        Name.Set("game");

        host.Reset(2);
        Assert.Null(Name.Get());
        // The same list object comes back and the factory's [2] goes unused, while the per-game
        // slot beside it was emptied by the same reset.
        Assert.Same(first, kept.GetOrCreate(() => [2]));

        _ = new HeadlessHost(3);
        Assert.Equal([3], kept.GetOrCreate(() => [3]));
    }
}
