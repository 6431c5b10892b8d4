namespace Velquin.Game.Tests;

public static class DriverLogin
{
    /// <summary>Logs in as this device's guest without the title screen, and makes that player the current one.</summary>
    public static PlayerData LogIn(this Driver game)
    {
        GameSparksAPI.Initialize();
        return App.Player = PlayerData.LoadFrom(game.Await(GameSparksAPI.ReqDeviceAuthentication()));
    }
}
