using Microsoft.AspNetCore.SignalR;

namespace Velquin.Server;

sealed class BackendHub : Hub
{
    [HubMethodName(Wire.kSendMethod)]
    public string Send(string request) => Wire.Write(Answer.Failure(ErrorCode.UnknownOperation));
}
