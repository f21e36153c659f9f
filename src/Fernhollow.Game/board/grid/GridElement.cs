namespace Fernhollow.Game.Board;

/// <summary>
/// A square and a value, as the connectivity analysis passes them around.
/// </summary>
public struct GridElement
{
    /// <summary>Row of the square.</summary>
    public int X;

    /// <summary>Column of the square.</summary>
    public int Y;

    /// <summary>The value at the square.</summary>
    public int Value;

    /// <summary>Creates the triple.</summary>
    public GridElement(int x, int y, int value)
    {
        X = x;
        Y = y;
        Value = value;
    }
}
