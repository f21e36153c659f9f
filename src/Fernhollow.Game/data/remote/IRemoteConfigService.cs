namespace Fernhollow.Game.Data.Remote;

/// <summary>The remote-configuration side of the publisher SDK: its initialisation-finished event and the records it serves by type name.</summary>
public interface IRemoteConfigService
{
    /// <summary>Calls <paramref name="callback"/> once the SDK has finished initialising (at once when it already has).</summary>
    void SubscribeOnInitFinished(Action callback);

    /// <summary>Removes a callback given to <see cref="SubscribeOnInitFinished"/>.</summary>
    void UnSubscribeOnInitFinished(Action callback);

    /// <summary>The service's record of type <typeparamref name="T"/>, or <paramref name="defaultValue"/> when it has none.</summary>
    T GetRemoteItem<T>(T defaultValue)
        where T : class;
}
