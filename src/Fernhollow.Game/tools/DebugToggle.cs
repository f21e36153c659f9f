using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Tools;

/// <summary>An on/off switch of the debug page: a box that shows a check mark while on.</summary>
public sealed class DebugToggle : Component
{
    /// <summary>The check mark.</summary>
    public UiText? mark;

    /// <summary>The box.</summary>
    public UiImage? box;

    /// <summary>Raised with the new state after each click.</summary>
    public event Action<bool>? Changed;

    /// <summary>True while on.</summary>
    public bool IsOn { get; private set; }

    /// <summary>Sets the state without raising <see cref="Changed"/> (the page shows the stored states when it opens).</summary>
    public void SetState(bool on)
    {
        IsOn = on;
        if (mark is not null)
            mark.Text = on ? "✓" : string.Empty;
        if (box is not null)
            box.Color = on ? Shell.Hud.HudPalette.Green : Shell.Hud.HudPalette.Well;
    }

    /// <summary>Flips the state and raises <see cref="Changed"/>.</summary>
    public void Flip()
    {
        SetState(!IsOn);
        Changed?.Invoke(IsOn);
    }
}
