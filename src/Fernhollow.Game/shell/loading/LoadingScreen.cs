using System.Numerics;
using Fernhollow.Engine;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Timing;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Shell;

/// <summary>The start scene's screen: the game's name over a meadow, a progress bar that fills as the loading steps finish, and the step under way.</summary>
public sealed class LoadingScreen : Component
{
    /// <summary>How fast the bar's fill moves toward the loading done, in bar lengths per second of real time.</summary>
    public const float FillSpeed = 2.2f;

    private static readonly PerGameSlot<LoadingScreen> Instances = new();

    /// <summary>The bar's fill.</summary>
    public UiImage bar = null!;

    /// <summary>The line under the bar.</summary>
    public UiText caption = null!;

    /// <summary>The share of loading done, 0–1, that the bar moves toward.</summary>
    public float Target { get; set; }

    /// <summary>The loading screen of the game on this thread, or null.</summary>
    public static LoadingScreen? instance => Instances.Get();

    /// <summary>True when the bar shows <see cref="Target"/>.</summary>
    public bool IsBarSettled => bar.FillAmount >= Target;

    /// <summary>Builds the loading screen into the current scene.</summary>
    public static LoadingScreen Build()
    {
        var canvas = new GameObject("Loading Canvas");
        canvas.AddComponent<Canvas>().SortOrder = 50;
        var screen = canvas.AddComponent<LoadingScreen>();
        UiBuild.Image(UiBuild.Fill("Sky", canvas.Transform), Color.FromHex("#8FD3F4"));
        var meadow = UiBuild.Element("Meadow", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(1400f, 900f), new Vector2(0f, -380f));
        UiBuild.Image(meadow, Color.FromHex("#7BC96F"), 450f);
        var hill = UiBuild.Element("Hill", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(1100f, 700f), new Vector2(260f, -420f));
        UiBuild.Image(hill, Color.FromHex("#5DB35A"), 350f);
        Stack(canvas.Transform, new Vector2(-150f, 590f), ["#E8383D", "#FFD23F", "#2F7CF6"]);
        Stack(canvas.Transform, new Vector2(0f, 630f), ["#4CC35E", "#E8383D", "#FFD23F", "#9B59D0"]);
        Stack(canvas.Transform, new Vector2(150f, 590f), ["#2F7CF6", "#4CC35E", "#F2764B"]);

        UiBuild.Text("Title", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(680f, 140f), new Vector2(0f, -260f), "Fernhollow", 104f, Color.White).Outlined(6f);
        UiBuild.Text("Tagline", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(680f, 60f), new Vector2(0f, -360f), "stack, merge, collect", 38f, HudPalette.Ink).Bold = false;

        var (_, track) = UiBuild.Panel("Progress", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(520f, 52f), new Vector2(0f, 250f), HudPalette.Outline.WithAlpha(0.55f), 26f, Color.White);
        var fill = UiBuild.Fill("Fill", track.Transform, 6f);
        screen.bar = UiBuild.Image(fill, HudPalette.Gold, 20f);
        screen.bar.FillAmount = 0f;
        screen.caption = UiBuild.Text("Caption", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(600f, 50f), new Vector2(0f, 180f), "Loading…", 32f, Color.White).Outlined(2.5f);
        return screen;
    }

    /// <inheritdoc />
    protected override void Awake() => Instances.Set(this);

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);

    /// <inheritdoc />
    protected override void Update()
    {
        if (bar.FillAmount < Target)
            bar.FillAmount = MathF.Min(Target, bar.FillAmount + (FillSpeed * Time.UnscaledDeltaTime));
    }

    // A little pile of blocks seen from the side, bottom first, as on the board.
    private static void Stack(Transform parent, Vector2 at, string[] colours)
    {
        for (var i = 0; i < colours.Length; i++)
        {
            var colour = Color.FromHex(colours[i]);
            var y = at.Y + (i * 34f);
            var side = UiBuild.Element("Block Side", parent, new Vector2(0.5f, 0f), new Vector2(120f, 44f), new Vector2(at.X, y - 8f));
            UiBuild.Image(side, colour.Shade(0.68f), 22f);
            var top = UiBuild.Element("Block Top", parent, new Vector2(0.5f, 0f), new Vector2(120f, 40f), new Vector2(at.X, y));
            UiBuild.Image(top, colour, 20f);
        }
    }
}
