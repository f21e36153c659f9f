using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Simulation.Behaviours;

namespace Fernhollow.Game.Simulation;

/// <summary>The goal display of the scene as the bot reads it: its move counter and its goal displays.</summary>
public sealed class UIControllerScore : IGameScore
{
    private readonly List<BotGoal> goals = new();

    /// <inheritdoc />
    public int MovesCount
    {
        get => UIController.instance?.MovesCount ?? 0;
        set
        {
            if (UIController.instance is { } ui)
                ui.MovesCount = value;
        }
    }

    /// <inheritdoc />
    /// <remarks>PERF: read before every throw, so every read refills one list; a read holds until the next one.</remarks>
    public IReadOnlyList<BotGoal> Goals
    {
        get
        {
            goals.Clear();
            if (UIController.instance is { } ui)
            {
                foreach (var g in ui.goalImageHandlers)
                    goals.Add(new BotGoal(g.itemType, g.CurrentValue, g.isCompleted));
            }

            return goals;
        }
    }
}
