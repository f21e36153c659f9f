namespace Fernhollow.Game.Data.Remote;

/// <summary>Remote league settings.</summary>
public sealed class LeagueConfig
{
    /// <summary>Leagues on.</summary>
    public bool hasLeague = true;

    /// <summary>First level number taking part in leagues.</summary>
    public int firstLevel = 18;

    /// <summary>Stars for a win: normal level, hard level.</summary>
    public List<int> starAmounts = [1, 2];
}
