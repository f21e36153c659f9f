namespace Fernhollow.Game.Board.Merge;

/// <summary>How a merge chain ranks: more squares first, then more blocks. Compared in that order.</summary>
/// <param name="Length">Number of squares.</param>
/// <param name="Sum">Total block count.</param>
internal readonly record struct Score(int Length, int Sum) : IComparable<Score>
{
    /// <summary>No chain at all; below every real score.</summary>
    public static readonly Score None = new(-1, 0);

    /// <summary>The empty extension.</summary>
    public static readonly Score Zero = new(0, 0);

    public static Score operator +(Score a, Score b) => new(a.Length + b.Length, a.Sum + b.Sum);

    public static Score operator -(Score a, Score b) => new(a.Length - b.Length, a.Sum - b.Sum);

    public static bool operator <(Score a, Score b) => a.CompareTo(b) < 0;

    public static bool operator >(Score a, Score b) => a.CompareTo(b) > 0;

    public static bool operator <=(Score a, Score b) => a.CompareTo(b) <= 0;

    public static bool operator >=(Score a, Score b) => a.CompareTo(b) >= 0;

    /// <summary>Longer first, then larger total.</summary>
    public int CompareTo(Score other) => Length != other.Length ? Length.CompareTo(other.Length) : Sum.CompareTo(other.Sum);

    /// <summary>The smaller of two scores.</summary>
    public static Score Min(Score a, Score b) => a <= b ? a : b;

    /// <summary>The larger of two scores.</summary>
    public static Score Max(Score a, Score b) => a >= b ? a : b;
}
