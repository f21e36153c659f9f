namespace Fernhollow.Game.Board.Motion;

/// <summary>A pool whose free items can be handed from one game to the next (a simulator worker's attempts).</summary>
public interface IKeptPool
{
    /// <summary>Items this pool handed out that an earlier game's pool had put away, instead of making new ones.</summary>
    int CountCarriedIn { get; }

    /// <summary>Moves every free item of this pool (and every kept one it did not need) into <paramref name="kept"/>; items in use stay with this game.</summary>
    void PutAway(KeptPoolItems kept);

    /// <summary>Takes up the items an earlier game's pool of the same role put into <paramref name="kept"/>, to hand out instead of making new ones.</summary>
    void TakeUp(KeptPoolItems kept);
}
