using Microsoft.AspNetCore.SignalR;

namespace Velquin.Server;

sealed class BackendHub(Dispatcher dispatcher, Connections connections) : Hub
{
    [HubMethodName(Wire.kSendMethod)]
    public async Task<string> Send(string? request) =>
        Wire.Write(await dispatcher.AnswerAsync(connections[Context.ConnectionId], request ?? ""));

    public override Task OnConnectedAsync()
    {
        var http = Context.GetHttpContext()!;
        var request = http.Request;
        // Behind a proxy that adds TLS. A false header spoils only the addresses that its own sender is given.
        var scheme = request.Headers["X-Forwarded-Proto"] == "https" ? "https" : request.Scheme;
        var origin = new Uri($"{scheme}://{request.Host}");
        connections.Add(new Connection(Context.ConnectionId, origin, http.Connection.RemoteIpAddress));
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        connections.Remove(Context.ConnectionId);
        return Task.CompletedTask;
    }
}
