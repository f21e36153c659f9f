using System.Numerics;
using Fernhollow.Engine;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Timing;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Progression.Profiles;

namespace Fernhollow.Game.Shell.Hud;

/// <summary>
/// Tells the player, once, when their progress cannot be saved (a full disk, a read-only data folder) or a damaged
/// profile file was set aside: a banner near the top of the game screen for a few seconds, over everything else, that
/// lets touches through.
/// </summary>
public sealed class SaveNoticeBanner : Component
{
    /// <summary>Real seconds the banner stays up.</summary>
    public const float ShowSeconds = 6f;

    private GameObject? panel;
    private UiText? text;
    private float hideAt = float.NegativeInfinity;

    /// <summary>The text on show, or null while the banner is hidden.</summary>
    public string? ShownText => panel is { ActiveSelf: true } ? text?.Text : null;

    /// <summary>Builds the banner on a canvas of its own, above the game's other canvases.</summary>
    public static SaveNoticeBanner Build()
    {
        var root = new GameObject(nameof(SaveNoticeBanner));
        root.AddComponent<Canvas>().SortOrder = 1000;
        root.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var banner = root.AddComponent<SaveNoticeBanner>();
        var (holder, face) = UiBuild.Panel("Notice", root.Transform, new Vector2(0.5f, 1f), new Vector2(660f, 150f), new Vector2(0f, -250f), HudPalette.Panel, 24f, HudPalette.Red);
        banner.text = UiBuild.Text("Text", face.Transform, new Vector2(0.5f, 0.5f), new Vector2(610f, 120f), Vector2.Zero, "", 28f, HudPalette.Ink);
        banner.text.Wrap = true;
        banner.text.AutoSize = true;
        banner.panel = holder;
        holder.SetActive(false);
        return banner;
    }

    private static bool TryTakeProfileNotice(out string notice)
    {
        notice = ProfileNotice.PlayerText;
        return ProfileNotice.Take();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (panel is null || text is null)
            return;
        if (EngineServices.Current.Preferences.TryTakePlayerNotice(out var notice) || TryTakeProfileNotice(out notice))
        {
            text.Text = notice;
            panel.SetActive(true);
            hideAt = Time.RealNow + ShowSeconds;
        }
        else if (panel.ActiveSelf && Time.RealNow >= hideAt)
        {
            panel.SetActive(false);
        }
    }
}
