/*
 * Starts each target in OpenTargets.All by name on a headless host and expects it to be reached
 * within 3000 frames, with no error logged and no open popup still animating.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Logging;
using Fernhollow.Game.Shell.Open;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Tests.Shell;

public class OpenTargetTests
{
    public static TheoryData<string> Names() => [.. OpenTargets.All.Select(t => t.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_screen_that_can_be_opened_directly_is_reached_headless_without_an_error(string name)
    {
        var host = new HeadlessHost(seed: 0);
        var logs = new MemoryLogSink();
        // Added before the start, so errors logged while the target opens are caught too.
        host.Services.LogSinks.Add(logs);

        var run = OpenTargets.Start(OpenTargets.Find(name));

        Assert.True(host.StepUntil(() => run.IsReached, maxFrames: 3_000), $"'{name}' was not reached.");
        Assert.Empty(logs.At(LogLevel.Error));
        Assert.All(PopupStack.Current.Open, popup => Assert.False(popup.IsAnimating));
    }
}
