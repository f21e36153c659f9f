namespace Fernhollow.Cli.Simulation;

/// <summary>The options of one certify run.</summary>
public sealed record CertifyRequest
{
    /// <summary>"A-B" or one level number; null for every level.</summary>
    public string? Levels { get; init; }

    /// <summary>Attempts per user and level; null for the design's.</summary>
    public int? Attempts { get; init; }

    /// <summary>The run's seed; null for the design's.</summary>
    public int? Seed { get; init; }

    /// <summary>Worker threads.</summary>
    public int Parallel { get; init; } = Environment.ProcessorCount;

    /// <summary>Folder for the table and the chart.</summary>
    public string OutputFolder { get; init; } = ".";

    /// <summary>Content folder, or null for the shipped one.</summary>
    public string? ContentRoot { get; init; }
}
