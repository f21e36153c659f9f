/*
 * Lays out the popup for a lost level and keeps references to the parts that other code needs: the
 * popup, the level text and the restart button. Build gets an inactive window from PopupFrame,
 * puts this component on the popup's own object and fills the window face. It attaches no click
 * handler and leaves the level text blank, so both must be supplied before the popup is shown.
 */
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;

using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Shell.Hud;

/// <summary>The level-failed popup: the level, a kind word, and the restart button.</summary>
public sealed class LossPanel : Component
{
    /// <summary>The popup itself.</summary>
    public FailPopup popup = null!;

    /// <summary>"Level N".</summary>
    public UiText levelText = null!;

    /// <summary>Plays this level again.</summary>
    public UiButton restartButton = null!;

    /// <summary>Builds the hidden popup under <paramref name="canvas"/>.</summary>
    internal static LossPanel Build(Transform canvas)
    {
        var (popup, body) = PopupFrame.Build<FailPopup>("Fail Popup", canvas, new Vector2(600f, 560f), "Level failed", HudPalette.Red);
        var panel = popup.GameObject.AddComponent<LossPanel>();
        panel.popup = popup;

        // The top-anchored rows are placed by hand: the disc spans 80 to 212 below the top edge,
        // the level text 236 to 292 and the hint 300 to 380.
        var face = UiBuild.Element("Face", body, new Vector2(0.5f, 1f), new Vector2(132f, 132f), new Vector2(0f, -80f));
        var disc = UiBuild.Image(face, HudPalette.Well, 66f);
        disc.OutlineColor = HudPalette.PanelEdge;
        disc.OutlineWidth = 5f;
        UiBuild.Text("Heart", face.Transform, new Vector2(0.5f, 0.5f), new Vector2(132f, 132f), new Vector2(0f, 2f), "\u2665", 84f, HudPalette.Red.Shade(0.9f));

        panel.levelText = UiBuild.Text("Level", body, new Vector2(0.5f, 1f), new Vector2(520f, 56f), new Vector2(0f, -236f), string.Empty, 42f, HudPalette.Ink);
        UiBuild.Text("Hint", body, new Vector2(0.5f, 1f), new Vector2(520f, 80f), new Vector2(0f, -300f), "You ran out of moves.\nGive it another go!", 30f, HudPalette.InkSoft).Bold = false;

        // Anchored to the bottom, its top edge lies 154 up, or 406 down the 560 high window, which
        // leaves 26 below the hint.
        var restart = UiBuild.Button("Restart Button", body, new Vector2(0.5f, 0f), new Vector2(380f, 104f), new Vector2(0f, 50f), HudPalette.Blue, "Try again", 44f);
        panel.restartButton = restart.Button;
        return panel;
    }
}
