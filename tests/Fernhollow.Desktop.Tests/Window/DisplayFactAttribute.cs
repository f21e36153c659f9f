namespace Fernhollow.Desktop.Tests.Window;

/// <summary>A test that opens a real window: skipped, not failed, on a machine without an X display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    /// <summary>Sets the skip reason when DISPLAY is unset.</summary>
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No X display (DISPLAY is unset): run under xvfb-run to include the window tests.";
    }
}
