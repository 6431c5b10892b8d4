namespace Velquin.Game.Tests;

/// <summary>The game on an empty stage, with no server to reach.</summary>
public abstract class OfflineTest() : GameTest(new() { Scene = null, Server = new Uri("http://127.0.0.1:1/") });
