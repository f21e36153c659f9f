using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Shell;

/// <summary>
/// The first onboarding panel in its simplest form: a tip just above the center stack until the first accepted throw
/// closes it, which marks the first-throw tutorial as done. The other onboarding steps do nothing in this build.
/// </summary>
public sealed class FirstThrowTip : Component, IOnboarding
{
    /// <summary>The tip's text.</summary>
    public const string TipText = "Throw blocks to form stacks of 10\nor more to collect them";

    private GameObject? panel;

    /// <inheritdoc />
    public bool isOpenedCleaningIntroduction => false;

    /// <summary>Builds the tip under <paramref name="canvas"/>, shown only while the first throw is still to be made.</summary>
    internal static FirstThrowTip Build(Transform canvas)
    {
        // Between the board's front line and the center stack, so the stack the tip talks about stays in view.
        var (holder, face) = UiBuild.Panel("First Throw Tip", canvas, new Vector2(0.5f, 0f), new Vector2(600f, 112f), new Vector2(0f, 166f), HudPalette.Panel.WithAlpha(0.94f), 30f, HudPalette.PanelEdge);
        UiBuild.Text("Tip", face.Transform, new Vector2(0.5f, 0.5f), new Vector2(580f, 112f), Vector2.Zero, TipText, 30f, HudPalette.Ink);
        var tip = holder.AddComponent<FirstThrowTip>();
        tip.panel = holder;
        holder.SetActive(!TutorialProgress.IsDone(TutorialProgress.FirstThrow));
        return tip;
    }

    /// <inheritdoc />
    public void StartFeatureManager()
    {
    }

    /// <inheritdoc />
    public void ShowGridCleaningIntroductions(int index)
    {
    }

    /// <inheritdoc />
    public void StopHandAnimation()
    {
    }

    /// <inheritdoc />
    public void CloseOnboardingPanel()
    {
        TutorialProgress.MarkDone(TutorialProgress.FirstThrow);
        panel?.SetActive(false);
    }
}
