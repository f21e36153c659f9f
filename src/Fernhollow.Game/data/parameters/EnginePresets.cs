using Fernhollow.Game.Data.Remote;

namespace Fernhollow.Game.Data.Parameters;

/// <summary>Engine-wide settings the game asks its host to apply: frame rate, screen sleep, touch and debug output.</summary>
public sealed class EnginePresets
{
    private static readonly PerGameSlot<EnginePresets> Slot = new();

    /// <summary>The presets of the game running on this thread.</summary>
    public static EnginePresets Current => Slot.GetOrCreate(() => new EnginePresets());

    /// <summary>Frames per second the host should aim for; 0 leaves the host's own rate.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>Whether more than one touch at a time is read.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Whether the host prints debug (information) messages of the log.</summary>
    public bool DebugLogEnabled { get; set; } = true;

    /// <summary>Whether the host keeps the screen from sleeping while the game runs.</summary>
    public bool KeepScreenAwake { get; set; }
}
