using System.Numerics;
using Fernhollow.Engine;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Timing;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Shell;

/// <summary>
/// Pauses the whole game while its window is in the background: time stands still, sounds stop and a card covers the
/// screen (catching every click), until the window has the focus again and the game goes on at the pace it had.
/// </summary>
public sealed class FocusPause : Component
{
    private static readonly PerGameSlot<FocusPause> Instances = new();
    private float resumeTimeScale = 1f;

    /// <summary>The card over the screen.</summary>
    public GameObject card = null!;

    /// <summary>The focus pause of the game on this thread, or null.</summary>
    public static FocusPause? instance => Instances.Get();

    /// <summary>True while the window is in the background.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The host's news that the window lost (false) or regained (true) the focus.</summary>
    public static void OnFocusChanged(bool focused) => instance?.SetFocused(focused);

    /// <summary>Builds the hidden card; it lives for the whole run.</summary>
    internal static FocusPause Build()
    {
        var root = new GameObject("Focus Pause");
        root.DontDestroyOnLoad();
        root.AddComponent<Canvas>().SortOrder = 1000;
        var pause = root.AddComponent<FocusPause>();
        pause.card = UiBuild.Fill("Card", root.Transform);
        UiBuild.Image(pause.card, HudPalette.Backdrop).RaycastTarget = true;
        var (_, face) = UiBuild.Panel("Face", pause.card.Transform, new Vector2(0.5f, 0.5f), new Vector2(520f, 260f), Vector2.Zero, HudPalette.Panel, 40f, HudPalette.PanelEdge);
        UiBuild.Text("Title", face.Transform, new Vector2(0.5f, 1f), new Vector2(480f, 90f), new Vector2(0f, -30f), "Paused", 60f, HudPalette.Ribbon).Outlined(3f);
        UiBuild.Text("Hint", face.Transform, new Vector2(0.5f, 0f), new Vector2(480f, 90f), new Vector2(0f, 40f), "Click the window to carry on", 30f, HudPalette.InkSoft).Bold = false;
        pause.card.SetActive(false);
        return pause;
    }

    /// <inheritdoc />
    protected override void Awake() => Instances.Set(this);

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);

    private void SetFocused(bool focused)
    {
        if (focused == !IsPaused)
            return;
        IsPaused = !focused;
        if (IsPaused)
        {
            resumeTimeScale = Time.TimeScale;
            Time.TimeScale = 0f;
            ShellHooks.StopAllSounds();
            Progression.Leagues.LeagueManager.Existing?.OnApplicationPause();
        }
        else
        {
            Time.TimeScale = resumeTimeScale;
        }

        card.SetActive(IsPaused);
    }
}
