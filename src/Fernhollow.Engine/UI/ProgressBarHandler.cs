using System.Globalization;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.UI;

/// <summary>A progress bar with its count: "current/needed" on the text, the share on the slider, and a mark shown once full.</summary>
public sealed class ProgressBarHandler : Component
{
    /// <summary>The count text, or null.</summary>
    public UiText? ProgressText { get; set; }

    /// <summary>The bar.</summary>
    public UiSlider? Slider { get; set; }

    /// <summary>Shown when the bar is full, or null.</summary>
    public GameObject? ProgressFull { get; set; }

    /// <summary>Shows <paramref name="current"/> of <paramref name="needed"/>; a need of 0 or less counts as full.</summary>
    public void Set(int current, int needed)
    {
        if (ProgressText is not null)
            ProgressText.Text = current.ToString(CultureInfo.InvariantCulture) + "/" + needed.ToString(CultureInfo.InvariantCulture);
        if (Slider is not null)
            Slider.NormalizedValue = needed > 0 ? (float)current / needed : 1f;
        ProgressFull?.SetActive(current >= needed);
    }

    /// <summary>Shows <paramref name="text"/>, a full bar and the full mark.</summary>
    public void SetMaxed(string text)
    {
        if (ProgressText is not null)
            ProgressText.Text = text;
        if (Slider is not null)
            Slider.NormalizedValue = 1f;
        ProgressFull?.SetActive(true);
    }
}
