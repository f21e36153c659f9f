using System.Numerics;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Progression.Art;
using Fernhollow.Game.Progression.Avatar;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Progression.Screens;

/// <summary>The player's avatar anywhere it appears: the equipped portrait inside the equipped frame, refreshed when either changes.</summary>
public sealed class AvatarIcon : Component
{
    /// <summary>The portrait.</summary>
    public UiImage PortraitImage { get; private set; } = null!;

    /// <summary>The frame around it.</summary>
    public UiImage FrameImage { get; private set; } = null!;

    /// <summary>Builds an icon of <paramref name="size"/> pixels under <paramref name="parent"/>.</summary>
    internal static AvatarIcon Build(Transform parent, Vector2 anchor, float size, Vector2 offset)
    {
        LeagueArt.EnsureRegistered();
        var go = UiBuild.Element("Avatar Icon", parent, anchor, new Vector2(size, size), offset);
        var icon = go.AddComponent<AvatarIcon>();
        var portrait = UiBuild.Element("Portrait", go.Transform, new Vector2(0.5f, 0.5f), new Vector2(size * 0.8f, size * 0.8f), Vector2.Zero);
        icon.PortraitImage = UiBuild.Image(portrait, Color.White);
        var frame = UiBuild.Fill("Frame", go.Transform);
        icon.FrameImage = UiBuild.Image(frame, Color.White);
        return icon;
    }

    /// <summary>Shows the equipped parts; a category with nothing equipped is reported and left empty.</summary>
    public void Refresh()
    {
        var avatar = AvatarManager.Instance;
        Show(PortraitImage, avatar.GetEquippedPart(AvatarPart.Portrait), AvatarPart.Portrait);
        Show(FrameImage, avatar.GetEquippedPart(AvatarPart.Frame), AvatarPart.Frame);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        AvatarManager.Instance.OnAvatarChanged += Refresh;
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnDisable() => AvatarManager.Instance.OnAvatarChanged -= Refresh;

    private static void Show(UiImage image, AvatarPartData? part, AvatarPart category)
    {
        image.Visible = part is not null;
        if (part is null)
            Log.Warning("Missing equipped " + category);
        else
            image.Sprite = LeagueArt.PartSprite(part.Id);
    }
}
