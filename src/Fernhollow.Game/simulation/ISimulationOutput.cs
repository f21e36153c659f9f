namespace Fernhollow.Game.Simulation;

/// <summary>Where the simulation log goes: files by default; the command line captures each attempt's text instead.</summary>
public interface ISimulationOutput
{
    /// <summary>Creates (or replaces) the file at <paramref name="path"/> with <paramref name="text"/>.</summary>
    void Create(string path, string text);

    /// <summary>Appends <paramref name="text"/> to the file at <paramref name="path"/>.</summary>
    void Append(string path, string text);
}
