using Velquin.Dev;

namespace Velquin.Game.Tests;

/// <summary>The game on an empty stage, with no server to reach.</summary>
public abstract class OfflineTest : IDisposable
{
    protected Driver Game { get; } = new(new DriverOptions { Scene = null, Server = new Uri("http://127.0.0.1:1/") });

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static T Spawn<T>(T component)
        where T : Component => new SceneObject(typeof(T).Name).SetParent(null).AddComponent(component);

    protected int Logged(string text) => Game.Log.Lines.Count(line => line.Contains(text));
}
