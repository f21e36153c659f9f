using Fernhollow.Game.Board;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Tests.Board.Fixtures;

/// <summary>
/// Deals exactly what a test asks for: board cells get their authored groups, refilled cells get <see cref="RefillPile"/>,
/// center stacks come from a queue (then <see cref="DefaultCenterStack"/>).
/// </summary>
internal sealed class FlowFixtureComposer : ICellComposer
{
    private readonly Queue<string> centerStacks = new();

    /// <summary>Groups of every refilled cell, written "R3+B2" (top first).</summary>
    public string RefillPile { get; set; } = "C2";

    /// <summary>Groups of a center stack when the queue is empty.</summary>
    public string DefaultCenterStack { get; set; } = "Y1";

    /// <summary>Center stacks dealt so far.</summary>
    public int CenterStacksDealt { get; private set; }

    /// <summary>Queues the groups of a coming center stack, written "R3+B2" (top first).</summary>
    public void Queue(string topFirst) => centerStacks.Enqueue(topFirst);

    public IReadOnlyList<StackObjectDefinition> ComposeBoardCell(MultiObjectController cell, Level level, List<StackObjectDefinition>? stackObjects, bool isFirstInitialized) =>
        PushOrder(stackObjects?.Select(g => g.Clone()).ToList() ?? FlowFixtureLevel.Groups(RefillPile));

    public IReadOnlyList<StackObjectDefinition> ComposeCenterStack(MultiObjectController cell, bool isFirstInitialized)
    {
        CenterStacksDealt++;
        return PushOrder(FlowFixtureLevel.Groups(centerStacks.Count > 0 ? centerStacks.Dequeue() : DefaultCenterStack));
    }

    private static List<StackObjectDefinition> PushOrder(List<StackObjectDefinition> topFirst)
    {
        topFirst.Reverse();
        return topFirst;
    }
}
