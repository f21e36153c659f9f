/*
 * Sample types for the tagged JSON tests: a Roster lists Players, some of which may be Bots, and a
 * Player lists Weeks. Data sits in public fields, so the serializer context has to include fields.
 */
namespace Fernhollow.Engine.Tests.Serialization;

public enum Tier
{
    Bronze,
    Silver,
}

public class Week
{
    public Week(DateTime start, int points)
    {
        Start = start;
        Points = points;
    }

    public DateTime Start;
    public int Points;
}

public class Player
{
    public Player(string userName, int level, Tier tier)
    {
        UserName = userName;
        Level = level;
        Tier = tier;
    }

    public string UserName;
    public int Level;
    public Tier Tier;
    /// <summary>
    /// No constructor parameter fills this list; it starts empty, not null.
    /// </summary>
    public List<Week> Weeks = new();
}

public class Bot : Player
{
    public Bot(string userName, int level, Tier tier, int seed)
        : base(userName, level, tier)
    {
        Seed = seed;
    }

    public int Seed;
}

public class Roster
{
    public Roster(List<Player> users) => this.users = users;

    public List<Player> users;
}
