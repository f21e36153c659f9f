namespace Fernhollow.Engine.Logging;

/// <summary>Receives every message written through <see cref="Log"/>.</summary>
public interface ILogSink
{
    /// <summary>Writes one message at the given level.</summary>
    void Write(LogLevel level, string message);
}
