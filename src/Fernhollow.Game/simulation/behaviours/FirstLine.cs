/*
 * Picks at random among the rows whose front group has the thrown colour and returns that row's
 * centre; two fall-back strategies reading the same senses decide when no row qualifies.
 */
namespace Fernhollow.Game.Simulation.Behaviours;

/// <summary>Matches the thrown colour at the front line, obstacles included.</summary>
public sealed class FirstLine : UserBehaviourBase
{
    private readonly RandomBehaviour randomBehaviour;
    private readonly NoMatchingColorAtFirstLine noMatchingColorAtFirstLine;

    /// <summary>Creates the strategy with its own fall-backs.</summary>
    public FirstLine(IBotSenses senses)
        : base(senses)
    {
        randomBehaviour = new RandomBehaviour(senses);
        noMatchingColorAtFirstLine = new NoMatchingColorAtFirstLine(senses);
    }

    /// <inheritdoc />
    public override float GetCenterObjectPosition()
    {
        var fronts = FrontCells(includeObstacles: true);
        // Without a stack C1 is NotDefined, which leaves no colour to match.
        if (fronts.Count == 0 || !Senses.HasCenterStack)
            return randomBehaviour.GetCenterObjectPosition();
        var c1 = C1;
        // UsableFrontCellsOfC1 would drop obstacle cells, so the colour filter is applied here.
        var matching = fronts.Where(f => Board[f.row, f.column].TopType == c1).Select(f => f.row).ToList();
        // With six rows, matches in rows 1 and 4 give −1.5 or 1.5.
        return matching.Count == 0 ? noMatchingColorAtFirstLine.GetCenterObjectPosition() : RowPosition(ChooseRandom(matching));
    }
}
