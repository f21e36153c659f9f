namespace Fernhollow.Game.Data.Parameters;

/// <summary>Leagues.</summary>
public sealed class LeagueParameters
{
    /// <summary>Leagues on.</summary>
    public bool hasLeague;

    /// <summary>First level number taking part in leagues.</summary>
    public int firstLevel = 1;

    /// <summary>Stars for a win: entry 0 for a normal level, entry 1 for a hard level.</summary>
    public List<int> starAmounts = [];
}
