using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

/// <summary>The colours a redrawing loop must avoid; implemented by small structs, so asking allocates nothing.</summary>
public interface IColourExclusion
{
    /// <summary>True when <paramref name="colour"/> may not be drawn.</summary>
    bool Excludes(ItemType colour);
}
