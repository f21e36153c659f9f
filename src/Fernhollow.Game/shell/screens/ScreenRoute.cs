namespace Fernhollow.Game.Shell;

/// <summary>One row of the screen table: on a change to <see cref="To"/> from one of <see cref="From"/> (any screen when null), run <see cref="Step"/>.</summary>
public sealed record ScreenRoute(Screen To, IReadOnlyList<Screen>? From, Action<ScreenManager, Screen> Step)
{
    /// <summary>True when this row applies to a change from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public bool Matches(Screen from, Screen to) => To == to && (From is null || From.Contains(from));
}
