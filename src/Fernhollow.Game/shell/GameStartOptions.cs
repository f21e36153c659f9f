using Fernhollow.Game.Data;
using Fernhollow.Game.Data.Remote;

namespace Fernhollow.Game.Shell;

/// <summary>How a host starts the game: which level, which content and which remote-configuration service.</summary>
public sealed record GameStartOptions
{
    /// <summary>Level number to open (1 = the first authored level); null continues from the stored progress.</summary>
    public int? LevelNumber { get; init; }

    /// <summary>Marks the first four tutorials as done, as when tutorials are off (a level opened past the first has no first throw to teach).</summary>
    public bool SkipTutorials { get; init; }

    /// <summary>Keeps the start scene on its loading screen instead of loading the game (a picture of the loading screen).</summary>
    public bool HoldOnLoadingScreen { get; init; }

    /// <summary>The authored content; read and validated from the default content folder when null.</summary>
    public GameContent? Content { get; init; }

    /// <summary>
    /// The remote-configuration service; when null the game uses the one already installed (by default one that has
    /// finished initialising). A host that passes a service that has not initialised raises it after start-up.
    /// </summary>
    public IRemoteConfigService? RemoteConfig { get; init; }
}
