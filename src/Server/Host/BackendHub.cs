/*
 * Receives the game's requests over SignalR and passes their text to the dispatcher.
 * OnConnectedAsync registers a Connection under its connection id, Send looks it up by that id for
 * each request, and OnDisconnectedAsync removes it. State that outlasts a call therefore lives in
 * Connections and not in the hub.
 */
using Microsoft.AspNetCore.SignalR;

namespace Velquin.Server;

sealed class BackendHub(Dispatcher dispatcher, Connections connections, World world) : Hub
{
    [HubMethodName(Wire.kSendMethod)]
    public async Task<string> Send(string? request)
    {
        var connection = connections[Context.ConnectionId];
        using var answering = connection.Answer();
        if (connection.IsLeaving)
        {
            // Not acted on, and never answered: the client sends it again once it has resumed elsewhere.
            connection.Close();
            // Ends only when the connection does. The cancellation is suppressed, so the method
            // then returns normally.
            await Task.Delay(Timeout.InfiniteTimeSpan, Context.ConnectionAborted)
                .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return "";
        }
        return await dispatcher.AnswerTextAsync(connection, request ?? "");
    }

    public override Task OnConnectedAsync()
    {
        var http = Context.GetHttpContext()!;
        var listening = new Uri(
            $"{http.Request.Scheme}://{http.Connection.LocalIpAddress}:{http.Connection.LocalPort}"
        );
        var origin = PublicOrigin.Of(http.Request, world.Options.PublicAddress, listening);
        var ticket = HubGate.TicketOf(http);
        // SignalR disposes of a hub after each call, so the callbacks below hold the context
        // itself and not the hub's property.
        var context = Context;
        connections.Add(
            new Connection(context.ConnectionId, origin, http.Connection.RemoteIpAddress, ticket, context.Abort)
        );
        if (ticket != null)
        {
            // One that has not logged in by then is not a game.
            _ = Task.Delay(HubGate.kLoginWithin, context.ConnectionAborted)
                .ContinueWith(
                    waited =>
                    {
                        // A cancelled wait means that the connection has already ended.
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
