namespace Fernhollow.Desktop.Tests.Window;

/// <summary>A table of cases that open a real window: skipped, not failed, on a machine without an X display.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    /// <summary>Sets the skip reason when DISPLAY is unset.</summary>
    public DisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No X display (DISPLAY is unset): run under xvfb-run to include the window tests.";
    }
}
