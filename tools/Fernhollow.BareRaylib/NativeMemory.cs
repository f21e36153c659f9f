using System.Runtime.InteropServices;

namespace Fernhollow.BareRaylib;

/// <summary>The game host's allocator setting, so both loops pay the software renderer the same way.</summary>
internal static partial class NativeMemory
{
    /// <summary>Raises glibc's trim and mmap thresholds on Linux, as the window host does at start.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux())
            return;
        mallopt(-1, 256 * 1024 * 1024);
        mallopt(-3, 64 * 1024 * 1024);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
