using Fernhollow.Engine.Randomness;

namespace Fernhollow.Game.Tests.Board.Generation;

/// <summary>Answers integer draws from a script and fails when a scripted value lies outside the range asked for.</summary>
internal sealed class ScriptedRandom(params int[] values) : IRandomSource
{
    private readonly Queue<int> script = new(values);

    public List<(int Min, int Max)> Calls { get; } = new();

    public int Range(int min, int max)
    {
        Calls.Add((min, max));
        if (script.Count == 0)
            throw new InvalidOperationException($"unscripted draw in [{min}, {max})");
        var value = script.Dequeue();
        if (value < min || value >= max)
            throw new InvalidOperationException($"scripted {value} is outside [{min}, {max})");
        return value;
    }

    public float Range(float min, float max) => throw new NotSupportedException();

    public double NextDouble() => throw new NotSupportedException();
}
