using Fernhollow.Game.Data;
using Fernhollow.Game.Platform;

namespace Fernhollow.Game.Boosters;

/// <summary>
/// One item transaction of the booster bar, for analytics: <paramref name="Units"/> boosters (or coins when
/// <paramref name="IsCoins"/>) went in or out at <paramref name="Placement"/>, leaving <paramref name="Balance"/>.
/// </summary>
/// <param name="Kind">The booster kind concerned.</param>
/// <param name="Units">How many went in or out.</param>
/// <param name="Balance">The inventory (or coin balance) afterwards.</param>
/// <param name="IsIncoming">True for units in, false for units out.</param>
/// <param name="Placement">Where they came from or went to.</param>
/// <param name="IsCoins">True when the units are coins (a booster bought), false for boosters.</param>
/// <param name="Level">The level number being played.</param>
public readonly record struct BoosterTransaction(PowerUpType Kind, int Units, float Balance, bool IsIncoming, PlacementType Placement, bool IsCoins, int Level);
