namespace Fernhollow.Game.Data.Remote;

/// <summary>
/// Stands in for the publisher's remote-configuration service: serves the defaults with local overrides applied,
/// and reports "initialised" when the host calls <see cref="RaiseInitFinished"/> once its start-up is done.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    private readonly List<Action> initFinished = new();
    private readonly RemoteOverrides overrides;

    /// <summary>Creates a service that has not initialised yet, serving <paramref name="overrides"/> (none when null).</summary>
    public LocalRemoteConfigService(RemoteOverrides? overrides = null) => this.overrides = overrides ?? RemoteOverrides.Empty;

    /// <summary>True once <see cref="RaiseInitFinished"/> has run.</summary>
    public bool IsInitFinished { get; private set; }

    /// <summary>
    /// Installs, for the current game, a service serving the overrides of <paramref name="dataFolder"/>'s remote file
    /// (when given) and then those of "--remote" in <paramref name="args"/>; the host raises its start-up event later.
    /// </summary>
    public static LocalRemoteConfigService Install(string? dataFolder, IEnumerable<string> args)
    {
        var fromFile = dataFolder is null ? RemoteOverrides.Empty : RemoteOverrides.FromDataFolder(dataFolder);
        var service = new LocalRemoteConfigService(fromFile.Then(RemoteOverrides.Parse(args)));
        RemoteConfigManager.Service = service;
        return service;
    }

    /// <summary>The arguments left once every "--remote" override is taken out, for hosts that parse the rest themselves.</summary>
    public static string[] WithoutOverrides(IReadOnlyList<string> args)
    {
        var rest = new List<string>(args.Count);
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == RemoteOverrides.Option)
                i++;
            else if (!args[i].StartsWith(RemoteOverrides.Option + "=", StringComparison.Ordinal))
                rest.Add(args[i]);
        }

        return [.. rest];
    }

    /// <summary>A service with no overrides that has already initialised: the game runs on the defaults at once.</summary>
    public static LocalRemoteConfigService Ready()
    {
        var service = new LocalRemoteConfigService();
        service.RaiseInitFinished();
        return service;
    }

    /// <summary>Marks the SDK as initialised and calls every waiting callback once; later calls do nothing.</summary>
    public void RaiseInitFinished()
    {
        if (IsInitFinished)
            return;
        IsInitFinished = true;
        foreach (var callback in initFinished.ToArray())
            callback();
        initFinished.Clear();
    }

    /// <inheritdoc />
    public void SubscribeOnInitFinished(Action callback)
    {
        // A listener that arrives after start-up would otherwise wait forever.
        if (IsInitFinished)
            callback();
        else
            initFinished.Add(callback);
    }

    /// <inheritdoc />
    public void UnSubscribeOnInitFinished(Action callback) => initFinished.Remove(callback);

    /// <inheritdoc />
    public T GetRemoteItem<T>(T defaultValue)
        where T : class => overrides.ApplyTo(defaultValue);
}
