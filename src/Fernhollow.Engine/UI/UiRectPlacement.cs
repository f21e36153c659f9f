using System.Numerics;

namespace Fernhollow.Engine.UI;

/// <summary>
/// Screen placement for units drawn outside the interface (an audio advert over a rectangle): the screen box of
/// a rectangle kept clear of the system's navigation bar, a point of a box by one of nine anchors, containment with a
/// small tolerance, and pixels to device-independent units.
/// </summary>
public static class UiRectPlacement
{
    /// <summary>Tolerance in pixels of <see cref="Contains"/>, so edges that meet after rounding still count as inside.</summary>
    public const float ContainMargin = 0.1f;

    /// <summary>
    /// Where <paramref name="rect"/> lies on screen; when the game does not fill the screen the box is lifted by the
    /// host's navigation-bar height (<see cref="EngineServices.NavigationBarInset"/>, 0 on the desktop).
    /// </summary>
    public static UiBox ScreenRect(UiRect rect, bool fullScreen)
    {
        var box = rect.ScreenBox;
        return fullScreen ? box : box with { Y = box.Y + EngineServices.Current.NavigationBarInset };
    }

    /// <summary>The point of <paramref name="box"/> named by <paramref name="anchor"/>.</summary>
    public static Vector2 PositionIn(UiBox box, TextAlignment anchor)
    {
        var column = (int)anchor % 3;
        var row = (int)anchor / 3;
        return new Vector2(box.X + (column * box.Width / 2f), box.Top - (row * box.Height / 2f));
    }

    /// <summary>True when <paramref name="inner"/> lies inside <paramref name="outer"/>, within <see cref="ContainMargin"/>.</summary>
    public static bool Contains(UiBox outer, UiBox inner) =>
        inner.X >= outer.X - ContainMargin && inner.Y >= outer.Y - ContainMargin
        && inner.Right <= outer.Right + ContainMargin && inner.Top <= outer.Top + ContainMargin;

    /// <summary>Pixels on a screen of <paramref name="dotsPerInch"/> as device-independent units (160 to the inch).</summary>
    public static float PixelsToDeviceUnits(float pixels, float dotsPerInch) => dotsPerInch > 0f ? pixels * 160f / dotsPerInch : pixels;
}
