namespace Velquin.Server;

/// <param name="origin">The backend's address as this client knows it.</param>
sealed class Connection(string id, Uri origin)
{
    public string Id => id;
    public Uri Origin => origin;

    /// <summary>The session last opened or resumed here. A later login elsewhere may have ended it.</summary>
    public Session? Session { get; set; }
}
