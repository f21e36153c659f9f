namespace Fernhollow.Cli.Tests;

/// <summary>
/// Tests that run commands in this process take turns: the simulate command's progress display is the one console's,
/// which refuses a second live display at the same time, and some of them read the process's error stream.
/// </summary>
[CollectionDefinition(Name)]
public sealed class SimulateCommandCollection
{
    /// <summary>The collection's name.</summary>
    public const string Name = "Simulate command in process";
}
