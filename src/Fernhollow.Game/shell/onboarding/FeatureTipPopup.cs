using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell.Hud;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Shell.Onboarding;

/// <summary>
/// The tip panel: a picture of the feature, its name, a "New feature!" line and what to do about it, closed with OK.
/// It swells in over half a second and shrinks away the same, like the booster introductions.
/// </summary>
public sealed class FeatureTipPopup : UniquePopupWindow<FeatureTipPopup>
{
    private const float PictureSize = 190f;

    /// <summary>The picture.</summary>
    public Transform tipImage = null!;

    /// <summary>The feature's name.</summary>
    public UiText tipHeaderText = null!;

    /// <summary>The line over the name: "New feature!" for a feature tip, hidden for a board-cleaning tip.</summary>
    public UiText tipSecondHeaderText = null!;

    /// <summary>What the player should know.</summary>
    public UiText tipText = null!;

    /// <summary>The OK button.</summary>
    public UiButton exitButton = null!;

    /// <summary>Builds the hidden tip panel under <paramref name="canvas"/>.</summary>
    public static FeatureTipPopup Build(Transform canvas)
    {
        var (popup, body) = PopupFrame.Build<FeatureTipPopup>("Feature Tip", canvas, new Vector2(600f, 680f), "Tip", HudPalette.Blue);
        popup._showDuration = 0.5f;
        popup._showEase = Ease.OutQuad;
        popup._hideDuration = 0.5f;
        popup._hideEase = Ease.InQuad;
        popup.tipSecondHeaderText = UiBuild.Text("New Feature", body, new Vector2(0.5f, 1f), new Vector2(540f, 40f), new Vector2(0f, -60f), "New feature!", 30f, HudPalette.InkSoft);
        var picture = UiBuild.Element("Picture", body, new Vector2(0.5f, 1f), new Vector2(PictureSize, PictureSize), new Vector2(0f, -110f));
        popup.tipImage = picture.Transform;
        popup.tipHeaderText = UiBuild.Text("Name", body, new Vector2(0.5f, 1f), new Vector2(540f, 56f), new Vector2(0f, -310f), string.Empty, 44f, HudPalette.Ink);
        popup.tipText = UiBuild.Text("Description", body, new Vector2(0.5f, 1f), new Vector2(520f, 150f), new Vector2(0f, -372f), string.Empty, 30f, HudPalette.Ink);
        popup.tipText.Wrap = true;
        popup.tipText.AutoSize = true;
        popup.tipText.Bold = false;
        var ok = UiBuild.Button("OK", body, new Vector2(0.5f, 0f), new Vector2(240f, 90f), new Vector2(0f, 40f), HudPalette.Green, "OK");
        popup.exitButton = ok.Button;
        return popup;
    }

    /// <summary>Fills the panel with <paramref name="tip"/>: its picture for the visuals in use, its name and text.</summary>
    public void Fill(FeatureIntroduction tip, bool isFeature, bool newVisual)
    {
        tipSecondHeaderText.GameObject.SetActive(isFeature);
        var picture = newVisual && tip.imageAB.Length > 0 ? tip.imageAB : tip.image;
        TipPictures.Draw(picture, tipImage, PictureSize);
        tipHeaderText.Text = tip.name;
        tipText.Text = tip.description;
    }
}
