using Fernhollow.Engine.Randomness;
using Fernhollow.Game.Data;
using Fernhollow.Game.Simulation.Behaviours;

namespace Fernhollow.Game.Tests.Simulation;

/// <summary>A fixed situation for one decision: a board, a center stack given as colour letters (top first) and goals.</summary>
internal sealed class FixedSenses : IBotSenses
{
    public FixedSenses(BotBoard board, string? center, params BotGoal[] goals)
    {
        Board = board;
        HasCenterStack = center is not null;
        CenterGroups = (center ?? "").Select(letter => new BotGroup(BotBoardText.Colour(letter), 3)).ToList();
        Goals = goals;
    }

    public BotBoard Board { get; }

    public bool HasCenterStack { get; }

    public IReadOnlyList<BotGroup> CenterGroups { get; }

    public IReadOnlyList<BotGoal> Goals { get; }

    public ProbeRandom Probe { get; } = new();

    public IRandomSource Random => Probe;

    public static BotGoal Goal(ItemType type, int remaining) => new(type, remaining, remaining == 0);
}

/// <summary>Picks the candidate at <see cref="Pick"/> (clamped) and answers float draws with their lower end, recording every draw.</summary>
internal sealed class ProbeRandom : IRandomSource
{
    public int Pick { get; set; }

    public List<(float Min, float Max)> FloatDraws { get; } = new();

    public List<int> CandidateCounts { get; } = new();

    public int Range(int min, int max)
    {
        CandidateCounts.Add(max - min);
        return Math.Clamp(min + Pick, min, max - 1);
    }

    public float Range(float min, float max)
    {
        FloatDraws.Add((min, max));
        return min;
    }

    public double NextDouble() => 0;
}
