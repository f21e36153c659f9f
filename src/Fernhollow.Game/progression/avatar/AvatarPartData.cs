using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Progression.Avatar;

/// <summary>One authored avatar part: a portrait or a frame, the art it is drawn with, and whether it is listed, free or the default.</summary>
[RequiredSettings]
public sealed class AvatarPartData
{
    /// <summary>Unique id; portraits are "Character_" and a number, as profiles store them.</summary>
    public string Id = string.Empty;

    /// <summary>Portrait or frame.</summary>
    public AvatarPart PartCategory;

    /// <summary>The drawing: an animal for a portrait ("fox", "owl", …), a style for a frame ("wood", "leaf", …).</summary>
    public string Image = string.Empty;

    /// <summary>Main colour of the drawing ("#RRGGBB").</summary>
    public string Color = "#FFFFFF";

    /// <summary>Second colour: the portrait's backdrop or the frame's trim ("#RRGGBB").</summary>
    public string Accent = "#FFFFFF";

    /// <summary>Listed in the avatar window.</summary>
    public bool IsSelectable = true;

    /// <summary>Usable without unlocking.</summary>
    public bool IsUnlockedByDefault;

    /// <summary>The default of its category.</summary>
    public bool IsEquippedByDefault;
}
