namespace Fernhollow.Engine.Logging;

/// <summary>The engine's log: game code reports failures here with the texts the game defines.</summary>
public static class Log
{
    /// <summary>Writes an informational message.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        // Code used outside a game (a benchmark, a tool) still reports its problems.
        if (!EngineServices.HasCurrent)
        {
            if (level != LogLevel.Info)
                Console.Error.WriteLine($"[{level}] {message}");
            return;
        }

        var sinks = EngineServices.Current.LogSinks;
        for (var i = 0; i < sinks.Count; i++)
            sinks[i].Write(level, message);
    }
}
