using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Boosters.Ui;

/// <summary>The hint label over the bar: it scales in, stays a moment and scales out, on real time.</summary>
public sealed class BoosterHint : Component
{
    /// <summary>Seconds the label takes to scale in or out.</summary>
    public const float ScaleSeconds = 0.5f;

    /// <summary>Seconds the label stays at full size.</summary>
    public const float HoldSeconds = 1.5f;

    /// <summary>The label.</summary>
    public UiText label = null!;

    /// <summary>The pill that scales (label and background).</summary>
    public GameObject body = null!;

    private Routine? showing;
    private Tween? scaling;

    /// <summary>True while the label is shown.</summary>
    public bool IsShowing => body.ActiveSelf;

    /// <summary>The text shown last.</summary>
    public string Text => label.Text;

    /// <summary>Shows <paramref name="text"/>; a hint already showing takes the new text and starts again.</summary>
    public void Show(string text)
    {
        Close();
        label.Text = text;
        showing = StartRoutine(Showing(), "BoosterHint.Showing");
    }

    /// <summary>Hides the label at once.</summary>
    public void Close()
    {
        showing?.Stop();
        showing = null;
        scaling?.Kill();
        scaling = null;
        body.Transform.LocalScale = Vector3.Zero;
        body.SetActive(false);
    }

    private IEnumerator Showing()
    {
        body.SetActive(true);
        body.Transform.LocalScale = Vector3.Zero;
        scaling = body.Transform.ScaleTo(1f, ScaleSeconds).SetEase(Ease.OutBack).SetUnscaledTime();
        yield return Wait.RealSeconds(ScaleSeconds + HoldSeconds);
        scaling = body.Transform.ScaleTo(0f, ScaleSeconds).SetEase(Ease.InBack).SetUnscaledTime();
        yield return Wait.RealSeconds(ScaleSeconds + ScaleSeconds);
        body.SetActive(false);
        showing = null;
    }
}
