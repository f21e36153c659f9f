using System.Globalization;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Game.Board.Goals;

/// <summary>A counter label in the world, "n/15", with a blinking exclamation once the count passes 12.</summary>
public sealed class CircleHandler : Component
{
    private const int WarningAbove = 12;
    private const float BlinkHalfCycle = 1f;

    private int circleObjectCount;
    private Tween? blink;

    /// <summary>The count label.</summary>
    public WorldLabel? countText;

    /// <summary>The exclamation label.</summary>
    public WorldLabel? exclamationText;

    /// <summary>The count shown; above 12 the exclamation blinks, otherwise it stops and hides.</summary>
    public int CircleObjectCount
    {
        get => circleObjectCount;
        set
        {
            circleObjectCount = value;
            if (countText is not null)
                countText.Text = value.ToString(CultureInfo.InvariantCulture) + "/15";
            if (value > WarningAbove)
                StartBlink();
            else
                StopBlink();
        }
    }

    private void StartBlink()
    {
        if (exclamationText is null || blink is { IsActive: true })
            return;
        exclamationText.Visible = true;
        exclamationText.Alpha = 0f;
        blink = exclamationText.FadeTo(1f, BlinkHalfCycle).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetTarget(exclamationText);
    }

    private void StopBlink()
    {
        blink?.Kill();
        blink = null;
        if (exclamationText is not null)
            exclamationText.Visible = false;
    }
}
