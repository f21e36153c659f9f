using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data.Remote;

namespace Fernhollow.Game.Board;

/// <summary>Hands out cell identifiers from a per-game counter, so replays with the same seed name cells the same way.</summary>
public static class CellIds
{
    private static readonly PerGameSlot<Counter> Counters = new();

    /// <summary>A new identifier, never handed out before in this game.</summary>
    public static Guid Next()
    {
        var counter = Counters.GetOrCreate(() => new Counter());
        counter.Value++;
        Span<byte> bytes = stackalloc byte[16];
        bytes.Clear();
        BitConverter.TryWriteBytes(bytes, counter.Value);
        return new Guid(bytes);
    }

    private sealed class Counter
    {
        public long Value;
    }
}
