/*
 * Plays a second device that logs in with this game's own DeviceSecret over a separate hub
 * connection, so that the server sees the same player twice.
 */
using Microsoft.AspNetCore.SignalR.Client;
using Newtonsoft.Json.Linq;

namespace Velquin.Game.Tests;

static class OtherDevice
{
    /// <summary>Logs in as this game's guest over a connection of its own.</summary>
    public static void TakeOver(Uri server)
    {
        var login = new Request(
            RequestKind.DeviceLogin,
            new JObject { ["DeviceSecret"] = DeviceIdentity.Secret, ["DisplayName"] = "G" }
        );
        BackgroundWork.Track(
            Task.Run(async () =>
            {
                await using var hub = new HubConnectionBuilder().WithUrl(new Uri(server, Wire.kHubPath)).Build();
                await hub.StartAsync();
                await hub.InvokeAsync<string>(Wire.kSendMethod, Wire.Write(login));
            })
        );
        // Blocks until the login has been answered, so the take-over is complete when the method
        // returns.
        Assert.True(BackgroundWork.WaitUntilIdle(TimeSpan.FromSeconds(30)));
    }
}
