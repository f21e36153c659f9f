namespace Fernhollow.Game.Board.State;

/// <summary>
/// What the board asks of the gift-chest reward screen. The screen installs itself through
/// <see cref="BoardHooks.GiftChests"/>; without it an opened chest pays nothing and shows nothing.
/// </summary>
public interface IGiftChestScreen
{
    /// <summary>A chest on the board has opened: its reward is owed once, after any chest opened before it.</summary>
    void ChestOpened();
}
