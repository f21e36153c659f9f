using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Progression.Avatar;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Progression.Profiles;

namespace Fernhollow.Game.Progression;

/// <summary>The authored data of the leagues and the avatar: the tiers, the opponents' names and the avatar parts.</summary>
public sealed class ProgressionContent
{
    private static readonly PerGameSlot<ProgressionContent> Slot = new();

    private ProgressionContent(LeagueCatalog leagues, NameData names, AvatarCatalog avatarParts)
    {
        Leagues = leagues;
        Names = names;
        AvatarParts = avatarParts;
    }

    /// <summary>The current game's content (read from the default content folder on first use when none was installed).</summary>
    public static ProgressionContent Current
    {
        get => Slot.GetOrCreate(() => Load(ContentLoader.FromDefaultRoot()));
        set => Slot.Set(value);
    }

    /// <summary>The six tiers.</summary>
    public LeagueCatalog Leagues { get; }

    /// <summary>The opponents' names.</summary>
    public NameData Names { get; }

    /// <summary>The avatar's portraits and frames.</summary>
    public AvatarCatalog AvatarParts { get; }

    /// <summary>Reads and validates every file of this content.</summary>
    public static ProgressionContent Load(ContentLoader loader) =>
        new(LeagueCatalog.Load(loader), NameData.Load(loader), AvatarCatalog.Load(loader));
}
