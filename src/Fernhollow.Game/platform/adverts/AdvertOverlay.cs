using System.Globalization;
using System.Numerics;
using Fernhollow.Engine.Input;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Timing;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Platform.Adverts;

/// <summary>
/// The full-screen advert card, drawn over everything: a yellow "ADVERT" tag, the product, a countdown on real time
/// (it runs while the game's time is stopped, and waits while the window is in the background) and a close button. A rewarded advert earns its reward only when the countdown
/// ends; closed before that it says so and pays nothing. An interstitial can be closed once its countdown ends.
/// Escape works as the close button.
/// Whatever happens, the callback of a showing runs exactly once.
/// </summary>
public sealed class AdvertOverlay : Component
{
    /// <summary>Draw order of the overlay canvas: above every game canvas and the banner, below the pause card.</summary>
    public const int CanvasOrder = 990;

    /// <summary>The note shown when a rewarded advert is closed before its end.</summary>
    public const string NoRewardNote = "Closed early: no reward";

    /// <summary>The hint under a rewarded advert's countdown.</summary>
    public const string RewardHint = "Watch to the end to earn the reward";

    /// <summary>The title of the card.</summary>
    public UiText titleText = null!;

    /// <summary>The product line under the picture.</summary>
    public UiText taglineText = null!;

    /// <summary>The countdown ("Reward in 5 s").</summary>
    public UiText countdownText = null!;

    /// <summary>Notes such as <see cref="NoRewardNote"/>.</summary>
    public UiText statusText = null!;

    /// <summary>The close button at the top of the card.</summary>
    public UiButton closeButton = null!;

    /// <summary>The button that takes an earned reward.</summary>
    public UiButton collectButton = null!;

    private static readonly Color HintColour = Color.FromHex("#59606B");
    private static readonly Color WarningColour = Color.FromHex("#D23B35");

    private UiText closeLabel = null!;
    private UiImage picture = null!;
    private UiImage progressFill = null!;
    private GameObject advertBody = null!;
    private GameObject privacyBody = null!;
    private Action<bool>? onDone;
    private float duration;
    private float noticeLeft;
    private int shownSecond = -1;
    private long closedFrame = -1;

    /// <summary>True while a card is up.</summary>
    public bool IsShowing => onDone is not null;

    /// <summary>True while a card is up and in the frame it went, so the key that closed it reaches nothing under it.</summary>
    public bool HoldsInput => IsShowing || closedFrame == Time.FrameCount;

    /// <summary>What the card is showing.</summary>
    public AdvertKind Kind { get; private set; }

    /// <summary>Real seconds left on the countdown.</summary>
    public float Remaining { get; private set; }

    /// <summary>True once a rewarded advert has run to its end.</summary>
    public bool Watched { get; private set; }

    /// <summary>True between an early close of a rewarded advert and the end of its note.</summary>
    public bool ClosingEarly { get; private set; }

    /// <summary>Builds the hidden overlay in the current scene; it survives scene loads.</summary>
    public static AdvertOverlay Create()
    {
        var root = new GameObject(nameof(AdvertOverlay));
        root.AddComponent<Canvas>().SortOrder = CanvasOrder;
        root.DontDestroyOnLoad();
        var overlay = root.AddComponent<AdvertOverlay>();
        overlay.Build(root.Transform);
        root.SetActive(false);
        return overlay;
    }

    /// <summary>Shows a card of <paramref name="kind"/> for <paramref name="creative"/> that counts down <paramref name="seconds"/>; <paramref name="done"/> runs once when it goes.</summary>
    public void Show(AdvertKind kind, AdvertCreative creative, float seconds, Action<bool> done)
    {
        Kind = kind;
        onDone = done;
        duration = MathF.Max(seconds, 0f);
        Remaining = kind == AdvertKind.Privacy ? 0f : duration;
        Watched = false;
        ClosingEarly = false;
        shownSecond = -1;
        statusText.Text = kind == AdvertKind.Rewarded ? RewardHint : string.Empty;
        statusText.Color = HintColour;
        collectButton.GameObject.SetActive(false);
        closeButton.Interactable = true;
        var advert = kind != AdvertKind.Privacy;
        advertBody.SetActive(advert);
        privacyBody.SetActive(!advert);
        picture.Color = Color.FromHex(creative.colour);
        titleText.Text = creative.title;
        taglineText.Text = creative.tagline;
        RefreshCountdown();
        GameObject.SetActive(true);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // While the window is in the background the advert waits, as a video would.
        if (!IsShowing || FocusPause.instance is { IsPaused: true })
            return;

        // Escape is the desktop's back key: on an advert it does what the close button does.
        if (EngineServices.Current.Input.GetKeyDown(Key.Escape) && closeButton.Interactable)
            OnClose();
        var step = Time.UnscaledDeltaTime;
        if (ClosingEarly)
        {
            noticeLeft -= step;
            if (noticeLeft <= 0f)
                Finish(false);
            return;
        }

        if (Remaining <= 0f)
            return;
        Remaining = MathF.Max(Remaining - step, 0f);
        RefreshCountdown();
    }

    private void OnClose()
    {
        switch (Kind)
        {
            case AdvertKind.Rewarded when Watched:
                Finish(true);
                break;
            case AdvertKind.Rewarded:
                ClosingEarly = true;
                noticeLeft = AdvertTuning.Current.earlyCloseNoticeSeconds;
                statusText.Text = NoRewardNote;
                statusText.Color = WarningColour;
                countdownText.Text = "The reward needs the whole advert.";
                closeButton.Interactable = false;
                break;
            default:
                if (Remaining <= 0f)
                    Finish(true);
                break;
        }
    }

    private void Finish(bool result)
    {
        var done = onDone;
        onDone = null;
        closedFrame = Time.FrameCount;
        ClosingEarly = false;
        GameObject.SetActive(false);
        done?.Invoke(result);
    }

    private void RefreshCountdown()
    {
        if (Kind == AdvertKind.Privacy)
            return;
        progressFill.FillAmount = duration <= 0f ? 1f : 1f - (Remaining / duration);
        var second = (int)MathF.Ceiling(Remaining);
        if (second == shownSecond)
            return;
        shownSecond = second;
        if (Kind == AdvertKind.Rewarded)
        {
            if (second > 0)
            {
                countdownText.Text = string.Create(CultureInfo.InvariantCulture, $"Reward in {second} s");
                return;
            }

            Watched = true;
            countdownText.Text = "Reward earned!";
            statusText.Text = string.Empty;
            collectButton.GameObject.SetActive(true);
            return;
        }

        closeButton.Interactable = second == 0;
        countdownText.Text = second > 0 ? string.Create(CultureInfo.InvariantCulture, $"You can close this in {second} s") : "Thanks for watching";
        closeLabel.Color = second == 0 ? Color.White : Color.White.WithAlpha(0.7f);
    }

    private void Build(Transform root)
    {
        var backdrop = AdvertUi.Fill("Backdrop", root);
        AdvertUi.Image(backdrop, Color.FromHex("#0B0F16E6"), catchesPointer: true);

        var card = AdvertUi.Element("Card", root, new Vector2(0.5f, 0.5f), new Vector2(620f, 860f), Vector2.Zero);
        var face = AdvertUi.Image(card, Color.FromHex("#FAFAF7"), 36f, catchesPointer: true);
        face.OutlineColor = AdvertUi.Marking;
        face.OutlineWidth = 6f;

        (closeButton, closeLabel) = AdvertUi.Button("Close", card.Transform, new Vector2(1f, 1f), new Vector2(150f, 60f), new Vector2(-28f, -26f), Color.FromHex("#59606B"), "Close", 30f);
        closeButton.OnClick += OnClose;

        advertBody = AdvertUi.Fill("Advert", card.Transform);
        var body = advertBody.Transform;
        AdvertUi.Tag(body, new Vector2(0f, 1f), new Vector2(170f, 52f), new Vector2(32f, -30f), 28f);

        var pictureHolder = AdvertUi.Element("Picture", body, new Vector2(0.5f, 1f), new Vector2(540f, 380f), new Vector2(0f, -110f));
        picture = AdvertUi.Image(pictureHolder, Color.FromHex("#5FA86B"), 28f);
        Decorate(pictureHolder.Transform);

        titleText = AdvertUi.Text("Title", body, new Vector2(0.5f, 1f), new Vector2(560f, 70f), new Vector2(0f, -510f), string.Empty, 50f, AdvertUi.Ink);
        taglineText = AdvertUi.Text("Tagline", body, new Vector2(0.5f, 1f), new Vector2(560f, 44f), new Vector2(0f, -584f), string.Empty, 28f, HintColour);
        taglineText.Bold = false;

        var progressHolder = AdvertUi.Element("Progress", body, new Vector2(0.5f, 1f), new Vector2(520f, 22f), new Vector2(0f, -650f));
        AdvertUi.Image(progressHolder, Color.FromHex("#E3E5E8"), 11f);
        var fill = AdvertUi.Fill("Fill", progressHolder.Transform);
        progressFill = AdvertUi.Image(fill, AdvertUi.Marking.Shade(0.9f), 11f);

        countdownText = AdvertUi.Text("Countdown", body, new Vector2(0.5f, 1f), new Vector2(560f, 44f), new Vector2(0f, -690f), string.Empty, 32f, AdvertUi.Ink);
        statusText = AdvertUi.Text("Status", body, new Vector2(0.5f, 0f), new Vector2(560f, 50f), new Vector2(0f, 60f), string.Empty, 30f, WarningColour);

        (collectButton, _) = AdvertUi.Button("Collect", body, new Vector2(0.5f, 0f), new Vector2(340f, 84f), new Vector2(0f, 34f), Color.FromHex("#3FB55A"), "Collect reward", 34f);
        collectButton.OnClick += () => Finish(true);

        privacyBody = AdvertUi.Fill("Privacy", card.Transform);
        BuildPrivacy(privacyBody.Transform);
    }

    // What the privacy settings say: the truth about this build, in plain words, and a button to go back.
    private void BuildPrivacy(Transform body)
    {
        AdvertUi.Text("Title", body, new Vector2(0.5f, 1f), new Vector2(560f, 70f), new Vector2(0f, -120f), "Privacy", 54f, AdvertUi.Ink);
        var paragraphs = new[]
        {
            "The adverts in Fernhollow are its own made-up ones: nothing is fetched from the network and nobody follows you.",
            "The game notes what happens as you play (levels started and finished, coins earned and spent) in analytics.jsonl in its data folder on this computer. Nothing is sent anywhere.",
        };
        var top = -220f;
        foreach (var paragraph in paragraphs)
        {
            var text = AdvertUi.Text("Paragraph", body, new Vector2(0.5f, 1f), new Vector2(520f, 220f), new Vector2(0f, top), paragraph, 30f, AdvertUi.Ink);
            text.Bold = false;
            text.Wrap = true;
            text.Alignment = TextAlignment.Left;
            var height = text.PreferredHeight(520f);
            text.Rect.Size = new Vector2(520f, height);
            top -= height + 30f;
        }

        var (ok, _) = AdvertUi.Button("Ok", body, new Vector2(0.5f, 0f), new Vector2(300f, 84f), new Vector2(0f, 40f), Color.FromHex("#3B8FE8"), "OK", 36f);
        ok.OnClick += () => Finish(true);
    }

    // A little scene on the product's colour: a low sun and two rolling hills, so the card reads as a picture.
    private static void Decorate(Transform picture)
    {
        var sun = AdvertUi.Element("Sun", picture, new Vector2(0.75f, 0.72f), new Vector2(120f, 120f), Vector2.Zero);
        AdvertUi.Image(sun, Color.FromHex("#FFF3B0E0"), 60f);
        var far = AdvertUi.Element("FarHill", picture, new Vector2(0.3f, 0f), new Vector2(300f, 130f), new Vector2(0f, 20f));
        AdvertUi.Image(far, Color.White.WithAlpha(0.22f), 65f);
        var near = AdvertUi.Element("NearHill", picture, new Vector2(0.85f, 0f), new Vector2(340f, 100f), new Vector2(0f, 20f));
        AdvertUi.Image(near, Color.White.WithAlpha(0.32f), 50f);
    }
}
