/*
 * Gives a test its own content folder on disk: the constructor creates a uniquely named directory
 * with an empty levels folder, Write and Lists fill it through chained calls, and Dispose deletes
 * it with everything inside.
 */
namespace Fernhollow.Game.Tests.Data;

/// <summary>A throw-away content folder for one test.</summary>
internal sealed class TempContent : IDisposable
{
    public TempContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "fernhollow-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "levels"));
    }

    public string Root { get; }

    public TempContent Write(string relativePath, string text)
    {
        // Only the levels folder exists, so a path into another subfolder throws.
        File.WriteAllText(Path.Combine(Root, relativePath), text);
        return this;
    }

    /// <summary>Writes lists.json from the four lists given as JSON arrays.</summary>
    public TempContent Lists(string grid, string hard = "[]", string fixedLevels = "[]", string giftBox = "[]") =>
        Write("levels/lists.json", $$"""{ "GridLevels": {{grid}}, "HardLevels": {{hard}}, "FixedLevels": {{fixedLevels}}, "GiftBoxLevels": {{giftBox}} }""");

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
