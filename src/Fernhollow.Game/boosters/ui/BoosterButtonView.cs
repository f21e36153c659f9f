using System.Globalization;
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Boosters.Ui;

/// <summary>
/// One booster button as the player sees it: the icon on a coloured face, and either the lock with its level, the
/// inventory in a badge, or the coin price with a plus; its key number in the corner.
/// </summary>
public sealed class BoosterButtonView : Component
{
    /// <summary>The clickable face.</summary>
    public UiButton face = null!;

    /// <summary>The face's fill (booster colour, grey when locked).</summary>
    public UiImage frame = null!;

    /// <summary>The booster icon.</summary>
    public UiText item = null!;

    /// <summary>The lock drawn over a locked button.</summary>
    public GameObject lockedObject = null!;

    /// <summary>The lock or price label under the icon ("Level 8", "300").</summary>
    public UiText text = null!;

    /// <summary>The strip behind <see cref="text"/>.</summary>
    public GameObject imageTextBG = null!;

    /// <summary>The coin beside the price.</summary>
    public GameObject coinIcon = null!;

    /// <summary>The plus badge shown with the price (one more can be bought).</summary>
    public GameObject plusButton = null!;

    /// <summary>The inventory badge.</summary>
    public GameObject countBadge = null!;

    /// <summary>The inventory in the badge.</summary>
    public UiText countText = null!;

    /// <summary>The ring shown while the booster is armed or newly introduced.</summary>
    public UiImage ring = null!;

    /// <summary>The face colour when unlocked.</summary>
    public Color colour;

    private Tween? pulse;
    private bool armed;
    private bool highlighted;

    /// <summary>The label text now shown (count, price or lock), for tests and tools.</summary>
    public string Shown { get; private set; } = string.Empty;

    /// <summary>Locked look: grey face, the lock, "Level " + level.</summary>
    public void ShowLocked(int level)
    {
        frame.Color = BoosterLook.Locked;
        item.Visible = false;
        lockedObject.SetActive(true);
        countBadge.SetActive(false);
        plusButton.SetActive(false);
        coinIcon.SetActive(false);
        imageTextBG.SetActive(true);
        text.Text = "Level " + level.ToString(CultureInfo.InvariantCulture);
        text.Rect.AnchoredPosition = Vector2.Zero;
        Shown = text.Text;
    }

    /// <summary>Unlocked with an inventory: the count in its badge.</summary>
    public void ShowCount(int count)
    {
        ShowUnlocked();
        countBadge.SetActive(true);
        countText.Text = count.ToString(CultureInfo.InvariantCulture);
        plusButton.SetActive(false);
        imageTextBG.SetActive(false);
        Shown = countText.Text;
    }

    /// <summary>Unlocked with an empty inventory: the coin price and the plus badge.</summary>
    public void ShowPrice(int price)
    {
        ShowUnlocked();
        countBadge.SetActive(false);
        plusButton.SetActive(true);
        imageTextBG.SetActive(true);
        coinIcon.SetActive(true);
        text.Text = price.ToString(CultureInfo.InvariantCulture);
        text.Rect.AnchoredPosition = new Vector2(14f, 0f);
        Shown = text.Text;
    }

    /// <summary>Shows the ring while the booster is armed.</summary>
    public void SetArmed(bool isArmed)
    {
        armed = isArmed;
        RefreshRing();
    }

    /// <summary>Pulses the button to draw the eye to a newly introduced booster, or stops it.</summary>
    public void SetHighlight(bool on)
    {
        pulse?.Kill();
        pulse = null;
        Transform.LocalScale = Vector3.One;
        highlighted = on;
        RefreshRing();
        if (on)
            pulse = Transform.ScaleTo(1.12f, 0.45f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetUnscaledTime();
    }

    private void RefreshRing()
    {
        ring.Visible = armed || highlighted;
        ring.Color = armed ? Shell.Hud.HudPalette.Gold : Color.White;
    }

    private void ShowUnlocked()
    {
        frame.Color = colour;
        item.Visible = true;
        lockedObject.SetActive(false);
        coinIcon.SetActive(false);
    }
}
