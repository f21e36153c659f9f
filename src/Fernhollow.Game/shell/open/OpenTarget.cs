using System.Collections;

namespace Fernhollow.Game.Shell.Open;

/// <summary>
/// A screen the window can open directly (<c>--open NAME</c>): how the game is started for it, and the route that
/// reaches it from there by playing, waiting and clicking as a player would.
/// </summary>
/// <param name="Name">The name given to <c>--open</c>.</param>
/// <param name="Summary">What the screen shows, for the option's help and the contact sheet.</param>
/// <param name="Setup">Adjusts the start options (level, tutorials) and may write preferences before the game starts.</param>
/// <param name="Route">The steps from the first frame to the screen; the target is reached once they end and no popup moves.</param>
public sealed record OpenTarget(string Name, string Summary, Func<GameStartOptions, GameStartOptions> Setup, Func<IEnumerator> Route);
