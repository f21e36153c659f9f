namespace Fernhollow.Engine.Storage;

/// <summary>Picks the name a damaged file is kept under: "NAME.damaged", then "NAME.damaged-2", "NAME.damaged-3", …</summary>
internal static class DamagedFileName
{
    /// <summary>The first of those names for which <paramref name="isTaken"/> is false.</summary>
    public static string FirstFree(string name, Func<string, bool> isTaken)
    {
        var candidate = name + ".damaged";
        for (var n = 2; isTaken(candidate); n++)
            candidate = $"{name}.damaged-{n}";
        return candidate;
    }
}
