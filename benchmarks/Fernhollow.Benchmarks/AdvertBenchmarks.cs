using BenchmarkDotNet.Attributes;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Platform.Adverts;
using Fernhollow.Game.Platform.Analytics;

namespace Fernhollow.Benchmarks;

/// <summary>A frame of level 3 at Idle with and without a rewarded advert over it, and the cost of one analytics event.</summary>
[MemoryDiagnoser]
public class AdvertBenchmarks
{
    private const int FramesPerInvoke = 60;

    private static readonly Dictionary<string, object?> Transaction = new()
    {
        ["item"] = "GOLD",
        ["itemType"] = "soft_currency",
        ["nbUnits"] = 20,
        ["transactionType"] = "In",
        ["level"] = "3",
        ["placement"] = "Win",
        ["unitCost"] = 1.0,
        ["balance"] = 170.0,
    };

    private BoardAtIdle board = null!;
    private AnalyticsAdapter adapter = null!;

    /// <summary>True puts a rewarded advert over the level for the whole measurement.</summary>
    [Params(false, true)]
    public bool AdvertUp { get; set; }

    /// <summary>Starts level 3, steps it to Idle and, when asked, opens a rewarded advert that outlasts the run.</summary>
    [GlobalSetup]
    public void Setup()
    {
        board = BoardAtIdle.Start(GameContent.Load(ContentLoader.FromDefaultRoot()), 3, seed: 1);
        adapter = new AnalyticsAdapter(new DiscardingOutput());
        if (!AdvertUp)
            return;
        AdvertTuning.Current.rewardedSeconds = 24 * 3600;
        ADSManager.Instance!.ShowRewarded(ADSManager.RewardedVideoTypes.DoubleCoin, _ => { });
        board.Host.Step(FramesPerInvoke);
    }

    /// <summary>One frame (measured over a second of frames).</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void Frame() => board.Host.Step(FramesPerInvoke);

    /// <summary>One item-transaction event formatted as its JSON line.</summary>
    [Benchmark]
    public void AnalyticsEvent()
    {
        board.Host.Services.MakeCurrent();
        adapter.Send("item_transaction", Transaction);
    }

    private sealed class DiscardingOutput : IAnalyticsOutput
    {
        public void Append(string line)
        {
        }
    }
}
