namespace Fernhollow.Game.Shell;

/// <summary>
/// The rows of <see cref="ScreenManager.ChangeScreen"/>: every row that matches a change runs, in the order the rows
/// were added. A change no row names only records the new screen. A screen that lands later adds its rows with
/// <see cref="Add"/> (in <see cref="ScreenSteps.AddTo"/>, or at scene build for a screen built by its own subsystem).
/// </summary>
public sealed class ScreenTable
{
    private readonly List<ScreenRoute> routes = [];

    /// <summary>The rows, in the order they run.</summary>
    public IReadOnlyList<ScreenRoute> Routes => routes;

    /// <summary>The table of the game's screens.</summary>
    public static ScreenTable CreateDefault()
    {
        var table = new ScreenTable();
        ScreenSteps.AddTo(table);
        return table;
    }

    /// <summary>Adds a row for changes to <paramref name="to"/> from any of <paramref name="from"/> (any screen when empty).</summary>
    public ScreenTable Add(Screen to, Action<ScreenManager, Screen> step, params Screen[] from)
    {
        routes.Add(new ScreenRoute(to, from.Length == 0 ? null : from, step));
        return this;
    }

    /// <summary>Runs every row matching a change from <paramref name="from"/> to <paramref name="to"/>; returns how many ran.</summary>
    public int Run(ScreenManager screens, Screen from, Screen to)
    {
        var ran = 0;
        for (var i = 0; i < routes.Count; i++)
        {
            if (!routes[i].Matches(from, to))
                continue;
            routes[i].Step(screens, from);
            ran++;
        }

        return ran;
    }
}
