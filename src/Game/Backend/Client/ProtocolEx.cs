namespace Velquin.Game;

static class ProtocolEx
{
    public static bool IsLogin(this Request request) =>
        request.Kind is RequestKind.DeviceLogin or RequestKind.FacebookConnect or RequestKind.TwitterConnect;

    /// <summary>Null for a success.</summary>
    public static ErrorCode? Code(this Answer answer) => (ErrorCode?)(int?)answer.Errors?["errorCode"];
}
