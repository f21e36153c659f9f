namespace Fernhollow.Game.Simulation.Certification;

/// <summary>What a level is meant to be in the difficulty curve; each kind allows its own range of bot win rates.</summary>
public enum DifficultyKind
{
    /// <summary>A teaching level: nearly every attempt wins (95 % or more).</summary>
    Tutorial,

    /// <summary>An ordinary level: won most of the time, between 50 % and 90 %.</summary>
    Ordinary,

    /// <summary>A level marked hard: between 25 % and 50 %.</summary>
    Hard,
}
