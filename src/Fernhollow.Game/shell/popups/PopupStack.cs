using Fernhollow.Engine;

namespace Fernhollow.Game.Shell.Popups;

/// <summary>
/// The game's popups: every live one, and the open ones in the order they opened, so Escape can close the top one and
/// nothing acts while a popup is still animating.
/// </summary>
public sealed class PopupStack
{
    private static readonly PerGameSlot<PopupStack> Stacks = new();
    private readonly List<PopupWindow> live = [];
    private readonly List<PopupWindow> open = [];

    /// <summary>The stack of the game on this thread.</summary>
    public static PopupStack Current => Stacks.GetOrCreate(() => new PopupStack());

    /// <summary>The open popups, first opened first.</summary>
    public IReadOnlyList<PopupWindow> Open => open;

    /// <summary>The popup opened last and still open, or null.</summary>
    public PopupWindow? Top => open.Count > 0 ? open[^1] : null;

    /// <summary>True while any live popup pops in or out.</summary>
    public bool AnyAnimating
    {
        get
        {
            for (var i = 0; i < live.Count; i++)
            {
                if (live[i].IsAnimating)
                    return true;
            }

            return false;
        }
    }

    internal void Register(PopupWindow popup) => live.Add(popup);

    internal void Unregister(PopupWindow popup)
    {
        live.Remove(popup);
        open.Remove(popup);
    }

    internal void Opened(PopupWindow popup)
    {
        open.Remove(popup);
        open.Add(popup);
    }

    internal void Closed(PopupWindow popup) => open.Remove(popup);
}
