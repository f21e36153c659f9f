using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Progression.Leagues;

/// <summary>The end of a season as the result panel shows it and the season change applies it.</summary>
/// <param name="Rank">The player's 1-based rank.</param>
/// <param name="CurrentLeague">The tier the season was played in.</param>
/// <param name="NewLeague">The tier of the next season.</param>
/// <param name="Outcome">Promoted, stayed or demoted.</param>
/// <param name="Header">The panel's header ("Congratulations!", …).</param>
/// <param name="Text">The panel's text, with the rank in colour markup.</param>
/// <param name="Rewards">What the rank earns: the rank prize, then the promotion gifts of a real promotion.</param>
public sealed record LeagueResult(int Rank, League CurrentLeague, League NewLeague, LeagueOutcome Outcome, string Header, string Text, IReadOnlyList<RewardBase> Rewards);
