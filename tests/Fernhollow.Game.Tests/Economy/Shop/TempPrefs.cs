namespace Fernhollow.Game.Tests.Economy.Shop;

/// <summary>A preferences file in a folder of its own that is removed with the fixture.</summary>
internal sealed class TempPrefs : IDisposable
{
    private readonly string folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "fernhollow-shop-" + Guid.NewGuid().ToString("N"));

    public TempPrefs() => Directory.CreateDirectory(folder);

    public string Path => System.IO.Path.Combine(folder, "prefs.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
