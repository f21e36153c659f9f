namespace Fernhollow.Game.Economy.Shop;

/// <summary>What one grant gave the player: a title and one line per thing received ("+1 200 coins").</summary>
public sealed record GrantedBundle(string Title, IReadOnlyList<string> Lines);
