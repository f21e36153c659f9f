namespace Fernhollow.Engine.Logging;

/// <summary>Writes warnings and errors to standard error, other messages to standard output.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly LogLevel minimum;

    /// <summary>Creates a sink that drops messages below <paramref name="minimum"/>.</summary>
    public ConsoleLogSink(LogLevel minimum = LogLevel.Warning) => this.minimum = minimum;

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        if (level < minimum)
            return;
        var writer = level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine($"[{level}] {message}");
    }
}
