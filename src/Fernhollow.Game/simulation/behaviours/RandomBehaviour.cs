namespace Fernhollow.Game.Simulation.Behaviours;

/// <summary>Releases the stack anywhere between the centres of the two outermost lanes.</summary>
public sealed class RandomBehaviour : UserBehaviourBase
{
    /// <summary>Creates the strategy.</summary>
    public RandomBehaviour(IBotSenses senses)
        : base(senses)
    {
    }

    /// <inheritdoc />
    public override float GetCenterObjectPosition()
    {
        var edge = (Board.Rows * 0.5f) - 0.5f;
        return Senses.Random.Range(-edge, edge);
    }
}
