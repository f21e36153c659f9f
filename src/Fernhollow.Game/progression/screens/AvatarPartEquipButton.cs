using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Progression.Art;
using Fernhollow.Game.Progression.Avatar;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Progression.Screens;

/// <summary>One part in the avatar window: its picture, a padlock while locked, a gold ring while worn; a click wears it or shakes.</summary>
public sealed class AvatarPartEquipButton : Component
{
    /// <summary>Side of a part button.</summary>
    public const float Size = 132f;

    private UiImage selection = null!;
    private UiImage? wornPortrait;

    /// <summary>The part shown.</summary>
    public AvatarPartData Part { get; private set; } = null!;

    /// <summary>The padlock.</summary>
    public GameObject LockIcon { get; private set; } = null!;

    /// <summary>The clickable face.</summary>
    public UiButton Button { get; private set; } = null!;

    /// <summary>True while the part is worn.</summary>
    public bool IsSelected => selection.Visible;

    /// <summary>Builds the button for <paramref name="part"/> under <paramref name="parent"/>.</summary>
    internal static AvatarPartEquipButton Build(Transform parent, AvatarPartData part, Vector2 offset)
    {
        var go = UiBuild.Element("Part " + part.Id, parent, new Vector2(0.5f, 1f), new Vector2(Size, Size), offset);
        var button = go.AddComponent<AvatarPartEquipButton>();
        button.Button = go.AddComponent<UiButton>();
        button.Part = part;
        var ring = UiBuild.Fill("Selection", go.Transform, -7f);
        button.selection = UiBuild.Image(ring, HudPalette.Gold, 32f);
        UiBuild.Image(UiBuild.Fill("Well", go.Transform), HudPalette.Well, 26f);
        if (part.PartCategory == AvatarPart.Frame)
        {
            // A frame is shown around the portrait the player wears, as it would look.
            var inner = UiBuild.Element("Portrait", go.Transform, new Vector2(0.5f, 0.5f), new Vector2((Size - 24f) * 0.8f, (Size - 24f) * 0.8f), Vector2.Zero);
            button.wornPortrait = UiBuild.Image(inner, Color.White);
        }

        var picture = UiBuild.Element("Visual", go.Transform, new Vector2(0.5f, 0.5f), new Vector2(Size - 24f, Size - 24f), Vector2.Zero);
        UiBuild.Image(picture, Color.White).Sprite = LeagueArt.PartSprite(part.Id);
        button.LockIcon = UiBuild.Element("Lock", go.Transform, new Vector2(1f, 0f), new Vector2(52f, 52f), new Vector2(-4f, 4f));
        UiBuild.Image(button.LockIcon, Color.White).Sprite = LeagueArt.LockSprite;
        button.Button.OnClick += button.OnClicked;
        return button;
    }

    /// <summary>Shows the padlock while the part is locked and the ring while it is worn.</summary>
    public void Refresh()
    {
        var avatar = AvatarManager.Instance;
        LockIcon.SetActive(!avatar.IsUnlocked(Part));
        selection.Visible = avatar.GetEquippedPart(Part.PartCategory)?.Id == Part.Id;
        if (wornPortrait is not null && avatar.GetEquippedPart(AvatarPart.Portrait) is { } portrait)
            wornPortrait.Sprite = LeagueArt.PartSprite(portrait.Id);
    }

    /// <summary>Wears an unlocked part with a small pulse; a locked one shakes its head.</summary>
    public void OnClicked()
    {
        var avatar = AvatarManager.Instance;
        Tweens.Kill(Transform, complete: true);
        if (avatar.IsUnlocked(Part))
        {
            avatar.Equip(Part, true);
            Transform.ScaleTo(1.1f, 0.1f).SetEase(Ease.InOutBounce).SetLoops(2, LoopType.Yoyo).SetUnscaledTime();
            return;
        }

        Transform.ScaleTo(0.9f, 0.075f).SetEase(Ease.OutBounce).SetLoops(4, LoopType.Yoyo).SetUnscaledTime();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        AvatarManager.Instance.OnAvatarChanged += Refresh;
        AvatarManager.Instance.OnAvatarPartUnlocked += OnUnlocked;
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        AvatarManager.Instance.OnAvatarChanged -= Refresh;
        AvatarManager.Instance.OnAvatarPartUnlocked -= OnUnlocked;
    }

    private void OnUnlocked(AvatarPartData part)
    {
        if (part.Id == Part.Id)
            Refresh();
    }
}
