namespace Fernhollow.Game.Simulation;

/// <summary>One attempt of a simulation plan.</summary>
/// <param name="Index">Position in the plan, from 0.</param>
/// <param name="LevelIndex">Level index (level number − 1).</param>
/// <param name="UserIndex">Index of the simulated user.</param>
/// <param name="Attempt">Attempt number of this user on this level, from 1.</param>
public readonly record struct PlannedAttempt(int Index, int LevelIndex, int UserIndex, int Attempt);
