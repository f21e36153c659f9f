using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board.Lifecycle;

namespace Fernhollow.Game.Shell.Onboarding;

/// <summary>The colour theme of the game screen: the first authored theme colours the floor tiles, the floor and the background.</summary>
public sealed class ThemeManager : Component
{
    private static readonly PerGameSlot<ThemeManager> Slot = new();
    private static readonly PerGameSlot<ThemeContent> ContentSlot = new();

    /// <summary>The authored themes; the first is the one in use.</summary>
    public List<ColorPreset> colorPresets = [];

    /// <summary>The theme holder of the game on this thread, or null.</summary>
    public static ThemeManager? instance => Slot.Get();

    /// <summary>The current game's themes (read from the default content folder on first use when none was installed).</summary>
    public static ThemeContent Content
    {
        get => ContentSlot.GetOrCreate(() => ThemeContent.Load(Data.ContentLoading.ContentLoader.FromDefaultRoot()));
        set => ContentSlot.Set(value);
    }

    /// <summary>Creates the theme holder and gives the board the first theme's colours; call before the board is built.</summary>
    public static ThemeManager Create()
    {
        var manager = new GameObject(nameof(ThemeManager)).AddComponent<ThemeManager>();
        manager.colorPresets = Content.colorPresets;
        BoardPalette.Current = manager.colorPresets[0].ToPalette();
        return manager;
    }

    /// <inheritdoc />
    protected override void Awake() => Slot.Set(this);

    /// <inheritdoc />
    protected override void OnDestroy() => Slot.ClearIf(this);
}
