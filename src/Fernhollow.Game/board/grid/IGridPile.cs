namespace Fernhollow.Game.Board;

/// <summary>
/// A board cell that carries a pile, so grid queries can read its top group.
/// </summary>
public interface IGridPile
{
    /// <summary>The top group of the pile, or null when the pile is empty.</summary>
    GridTopGroup? GetGridTopGroup();
}
