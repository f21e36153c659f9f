/*
 * Checks UI animations that start when their object is activated, and text links that open in a
 * browser when tapped. The animation tests add components to an inactive object, set them up,
 * activate it and then advance time, often with the game clock stopped to show that real time
 * drives them. The link tests go through LinkText, which lays the text out with a fixed letter
 * width so that a tap position can be worked out from the letter count.
 */
using System.Numerics;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;

namespace Fernhollow.Engine.Tests.UI;

public class AnimationAndLinkTests
{
    // Every letter is as wide as the font is tall, so a character's place on screen is easy to state.
    private sealed class Monospace : ITextMeasure
    {
        public float Width(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize;
    }

    [Fact]
    public void AUIAnimationPlaysItsStepsInTurnOnRealTimeAndLoopsTheWholeChainByTheLastStepsCount()
    {
        var ui = new UiFixture(frameSeconds: 0.05f);
        ui.Host.Services.Clock.TimeScale = 0f;
        var go = ui.Element("Badge", Vector2.Zero, new Vector2(50f, 50f));
        // Inactive while the component is set up, since activating it is what starts the
        // animation. Otherwise it could start before its steps are there.
        go.SetActive(false);
        var animation = go.AddComponent<UIAnimation>();
        animation.Duration = 0.5f;
        animation.rect = go.GetComponent<UiRect>();
        // Each step takes 0.5 s, so one pass lasts 1 s. The last step's count of 2 repeats the
        // whole chain, and the 5 on the first step has no effect on that.
        animation.Animations =
        [
            new AnimatedProperties { AnimationType = AnimationType.Scale, EaseType = Ease.Linear, scaleStart = Vector3.Zero, scaleEnd = Vector3.One, LoopCount = 5 },
            new AnimatedProperties { AnimationType = AnimationType.Position, EaseType = Ease.Linear, positionStart = Vector3.Zero, positionEnd = new Vector3(100f, 0f, 0f), LoopCount = 2 },
        ];
        var events = new List<string>();
        animation.OnStart += () => events.Add("start");
        animation.OnComplete += () => events.Add("complete");
        animation.IgnoreTimeScale = true;

        go.SetActive(true);
        // Half of the first step. The tolerances here and below are smaller than one frame's
        // change, which is 0.1 in scale or 10 pixels.
        ui.Host.Advance(0.25f);
        Assert.Equal(0.5f, go.Transform.LocalScale.X, 0.06f);
        ui.Host.Advance(0.5f);
        Assert.Equal(50f, animation.rect!.AnchoredPosition.X, 6f);
        // At 0.75 s the second step is half done, and both events have already come, once each.
        Assert.Equal(["start", "complete"], events);
        // At 1.25 s the second pass is halfway through its scale step, so the scale has dropped
        // below 1 again.
        ui.Host.Advance(0.5f);
        Assert.True(go.Transform.LocalScale.X < 1f, "the chain plays a second time");
        // At 2.75 s both passes, 2 s in all, are over.
        ui.Host.Advance(1.5f);
        Assert.False(animation.RunningSequence!.IsPlaying);
        Assert.Equal(2, animation.RunningSequence.CompletedLoops);
    }

    [Fact]
    public void AFadingTextDriftsAndFadesInOnceAndStoppingPutsItBack()
    {
        var ui = new UiFixture(frameSeconds: 0.05f);
        var go = ui.Element("Label", new Vector2(10f, 10f), new Vector2(100f, 40f));
        go.SetActive(false);
        var label = go.AddComponent<UiText>();
        label.Color = Color.White;
        var fading = go.AddComponent<FadingText>();
        fading.changeAmount = new Vector2(0f, 30f);

        go.SetActive(true);
        // Activation sets the alpha to half at once, before any frame, although the label was
        // given an opaque colour.
        Assert.Equal(0.5f, label.Color.A);
        ui.Host.Advance(1.1f);
        Assert.Equal(new Vector2(10f, 40f), label.Rect.AnchoredPosition);
        Assert.Equal(1f, label.Color.A);

        // Stopping returns to the state at the start of the fade, which is the old position and
        // half alpha, not the opaque colour set before activation.
        fading.StopButtonAnimation();
        Assert.Equal(new Vector2(10f, 10f), label.Rect.AnchoredPosition);
        Assert.Equal(0.5f, label.Color.A);
    }

    /// <summary>
    /// The pulse goes from 1 to EndScale in one half cycle and back in the next. Time scale 0 must
    /// give the same result, so it has to run on real time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void APulsingButtonPulsesEvenWhenStartedInAPauseAndRestsWhenDisabled(float timeScale)
    {
        var ui = new UiFixture(frameSeconds: 0.05f);
        ui.Host.Services.Clock.TimeScale = timeScale;
        var go = ui.Element("Play", Vector2.Zero, new Vector2(200f, 80f));
        go.SetActive(false);
        var pulse = go.AddComponent<ButtonScaleHandler>();
        go.SetActive(true);

        ui.Host.Advance(ButtonScaleHandler.HalfCycle);
        Assert.Equal(pulse.EndScale.X, go.Transform.LocalScale.X, 0.01f);
        ui.Host.Advance(ButtonScaleHandler.HalfCycle);
        Assert.Equal(1f, go.Transform.LocalScale.X, 0.01f);

        // Stops partway through a pulse, so the exact scale of one must come from disabling the
        // object and not from the cycle's own end.
        ui.Host.Advance(0.3f);
        go.SetActive(false);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    /// <summary>
    /// The text measure and the log sink are set before the label exists, and the step at the end
    /// lets the UI run once before a test taps. At font size 10 a letter is 10 pixels wide, and the
    /// box is centred on y = 120, the height the tests tap at.
    /// </summary>
    private static (UiFixture Ui, HyperLinkOpener Links, RecordingUrlOpener Browser, MemoryLogSink Log) LinkText(string source)
    {
        var ui = new UiFixture();
        ui.Host.Services.TextMeasure = new Monospace();
        var log = new MemoryLogSink();
        ui.Host.Services.LogSinks.Add(log);
        var go = ui.Element("Links", new Vector2(100f, 100f), new Vector2(300f, 40f));
        var label = go.AddComponent<UiText>();
        label.FontSize = 10f;
        label.Alignment = TextAlignment.Left;
        label.Wrap = true;
        var links = go.AddComponent<HyperLinkOpener>();
        links.Source = source;
        ui.Host.Step();
        return (ui, links, (RecordingUrlOpener)ui.Host.Services.Browser, log);
    }

    /// <summary>
    /// "privacy" starts after 9 letters and covers x = 190 to 260, and "terms" starts after 21 and
    /// covers 310 to 360. So 215 and 335 hit a link, 105 hits "Read", and 285 falls on the words
    /// between the links.
    /// </summary>
    [Theory]
    [InlineData(105f, new string[0])]
    [InlineData(215f, new[] { "https://example.org/privacy" })]
    [InlineData(335f, new[] { "https://example.org/terms" })]
    [InlineData(285f, new string[0])]
    public void TappingTheWordsOfALinkOpensItAndTappingElsewhereOpensNothing(float x, string[] opened)
    {
        // "Read our privacy and terms." drawn from x = 100, 10 pixels a letter, on one line in the middle of the box.
        var (ui, links, browser, _) = LinkText("Read our <link=\"https://example.org/privacy\">privacy</link> and <link=\"https://example.org/terms\">terms</link>.");
        Assert.Equal("Read our privacy and terms.", links.GameObject.GetComponent<UiText>()!.Text);
        // The spans count letters of the shown text, after the link tags are taken out: start 9
        // with length 7, and start 21 with length 5.
        Assert.Equal([new TextSpan(9, 7, links.LinkColor), new TextSpan(21, 5, links.LinkColor)], links.GameObject.GetComponent<UiText>()!.Underlined);

        ui.Pointer.Tap(new Vector2(x, 120f));

        Assert.Equal(opened, browser.Requested);
    }

    [Fact]
    public void ALinkThatIsNotAWebLinkIsShownAsPlainWordsAndNeverOpened()
    {
        var (ui, links, browser, log) = LinkText("Run <link=\"file:///etc/passwd\">this</link> now");
        Assert.Empty(links.Links);
        // "this" covers x = 140 to 180, so the tap does hit the word, and nothing opens because no
        // link was kept for it.
        ui.Pointer.Tap(new Vector2(145f, 120f));
        Assert.Empty(browser.Requested);
        Assert.Contains(log.At(LogLevel.Warning), m => m.Contains("file:///etc/passwd"));
    }

    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("http://example.org", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("example.org", false)]
    [InlineData("https://", false)]
    public void OnlyAbsoluteHttpAndHttpsLinksCountAsWebLinks(string url, bool expected) => Assert.Equal(expected, WebLink.IsWebLink(url));
}
