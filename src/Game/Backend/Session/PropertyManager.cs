namespace Velquin.Game;

/// <summary>Holds the service settings that live on the server: which mini-games and boutiques are open, and the notice.</summary>
public sealed class PropertyManager : VHierarchySingleton<PropertyManager>
{
    public const float kRepeatTime = 300;

    /// <summary>Empty until the first fetch has succeeded.</summary>
    public ServicePropertySet PropertySet { get; private set; } = new();

    public void ReqServicePropertySet()
    {
        if (BackendClient.IsAuthenticated)
            GameSparksAPI
                .GetPropertySet<ServicePropertySet>(ServicePropertySet.kShortCode)
                .Done(OnFetched, OnFetchFailed);
    }

    public MiniGameType[] GetAvailableMiniGameEvent() =>
        [
            .. (PropertySet.MiniGameEvents?.Items ?? [])
                .Where(item => item.IsOpen(Clock.UtcNow))
                .Select(GameOf)
                .OfType<MiniGameType>(),
        ];

    public bool IsAvailable(MiniGameType gameType) => GetAvailableMiniGameEvent().Contains(gameType);

    public int[] GetAvailableBoutiqueTids() =>
        [.. (PropertySet.Boutique?.Items ?? []).Where(item => item.IsOpen(Clock.UtcNow)).Select(item => item.TID)];

    // The server sends its version whenever its settings change, and the property set is one of them.
    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(MessageId.kVersionInfo, ReqServicePropertySet);

    protected override void OnStart()
    {
        if (BackendClient.IsAuthenticated)
            ReqServicePropertySet();
        else
            Lw.Debug("Not logged in");
    }

    MiniGameType? GameOf(MiniGameEventItem item)
    {
        var gameType = item.GetGameType();
        if (gameType is null)
            Lw.Error("There is no mini-game called '{0}'.", item.MiniGameTypeName);
        return gameType;
    }

    // Either answer may arrive after the scene has gone.
    void OnFetched(ServicePropertySet propertySet)
    {
        if (!this.IsAlive())
            return;

        CancelInvoke(ReqServicePropertySet);
        PropertySet = propertySet;
        SendEvent(EventID.SERVER_PROPSET_UPDATED);
    }

    void OnFetchFailed(Exception error)
    {
        Lw.Error(error);
        if (this.IsAlive() && !IsInvoking(ReqServicePropertySet))
            InvokeRepeating(ReqServicePropertySet, kRepeatTime, kRepeatTime);
    }
}
