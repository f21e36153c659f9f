namespace Fernhollow.Game.Board.Generation;

/// <summary>The level numbers (1-based) on which the composition deals the scripted tutorial stacks.</summary>
/// <param name="TutorialLevel">Level of the first feature introduction (the guided box throw).</param>
/// <param name="ShufflerLevel">Unlock level of the shuffler.</param>
/// <param name="CenterChangerLevel">Unlock level of the block swapper.</param>
public readonly record struct TutorialLevels(int TutorialLevel, int ShufflerLevel, int CenterChangerLevel);
