using Fernhollow.Engine.Randomness;

namespace Fernhollow.Game.Tests.Progression;

/// <summary>A random source whose whole-number draws walk 0, 1, 2, … through each asked range, so a test can count outcomes exactly.</summary>
internal sealed class SequenceRandom : IRandomSource
{
    private int next;

    public int Range(int min, int max) => max <= min ? min : min + (next++ % (max - min));

    public float Range(float min, float max) => min;

    public double NextDouble() => 0.5;
}
