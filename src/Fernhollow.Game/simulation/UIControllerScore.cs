using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Simulation.Behaviours;

namespace Fernhollow.Game.Simulation;

/// <summary>The goal display of the scene as the bot reads it: its move counter and its goal displays.</summary>
public sealed class UIControllerScore : IGameScore
{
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
    public IReadOnlyList<BotGoal> Goals =>
        UIController.instance is { } ui
            ? ui.goalImageHandlers.Select(g => new BotGoal(g.itemType, g.CurrentValue, g.isCompleted)).ToList()
            : [];
}
