using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Economy.Shop.UI;

/// <summary>Shows what a purchase gave: the offer's title and one line per thing received.</summary>
public sealed class GrantedBundlePopup : UniquePopupWindow<GrantedBundlePopup>
{
    /// <summary>The offer's title.</summary>
    public UiText? titleText;

    /// <summary>What was received, one line each.</summary>
    public UiText? linesText;

    /// <summary>The last bundle shown.</summary>
    public GrantedBundle? Bundle { get; private set; }

    /// <summary>Shows <paramref name="bundle"/>.</summary>
    public void Present(GrantedBundle bundle)
    {
        Bundle = bundle;
        if (titleText is not null)
            titleText.Text = bundle.Title;
        if (linesText is not null)
            linesText.Text = string.Join("\n", bundle.Lines);
        Show();
    }
}
