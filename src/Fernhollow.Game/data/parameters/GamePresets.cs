using Fernhollow.Engine.Scene;

namespace Fernhollow.Game.Data.Parameters;

/// <summary>Sets the engine presets once at start-up and stays for the whole run.</summary>
public sealed class GamePresets : Component
{
    /// <summary>The frame rate the game is tuned for.</summary>
    public const int FrameRate = 60;

    /// <inheritdoc />
    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad();
        var presets = EnginePresets.Current;
        presets.DebugLogEnabled = false;
        presets.MultiTouchEnabled = false;
        presets.TargetFrameRate = FrameRate;
        presets.KeepScreenAwake = true;
    }
}
