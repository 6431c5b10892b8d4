using Microsoft.AspNetCore.SignalR;

namespace Velquin.Server;

sealed class BackendHub(Dispatcher dispatcher, Connections connections, World world) : Hub
{
    [HubMethodName(Wire.kSendMethod)]
    public async Task<string> Send(string? request) =>
        Wire.Write(await dispatcher.AnswerAsync(connections[Context.ConnectionId], request ?? ""));

    public override Task OnConnectedAsync()
    {
        var http = Context.GetHttpContext()!;
        var listening = new Uri(
            $"{http.Request.Scheme}://{http.Connection.LocalIpAddress}:{http.Connection.LocalPort}"
        );
        var origin = PublicOrigin.Of(http.Request, world.Options.PublicAddress, listening);
        var ticket = HubGate.TicketOf(http);
        connections.Add(new Connection(Context.ConnectionId, origin, http.Connection.RemoteIpAddress, ticket));
        if (ticket != null)
        {
            // One that has not logged in by then is not a game.
            var context = Context;
            _ = Task.Delay(HubGate.kLoginWithin, context.ConnectionAborted)
                .ContinueWith(
                    waited =>
                    {
                        if (!waited.IsCanceled && !ticket.IsKnown)
                            context.Abort();
                    },
                    TaskScheduler.Default
                );
        }
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        connections.Remove(Context.ConnectionId);
        return Task.CompletedTask;
    }
}
