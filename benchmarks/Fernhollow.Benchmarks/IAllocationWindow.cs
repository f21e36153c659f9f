namespace Fernhollow.Benchmarks;

/// <summary>Marks the stretches of a run whose allocations a listener counts: between <see cref="Record"/> and <see cref="Pause"/>.</summary>
internal interface IAllocationWindow
{
    /// <summary>Starts counting.</summary>
    void Record();

    /// <summary>Stops counting.</summary>
    void Pause();
}
