/*
 * Tells the kinds of request that log a player in from all others.
 */
namespace Velquin.Game;

static class ProtocolEx
{
    public static bool IsLogin(this Request request) =>
        request.Kind is RequestKind.DeviceLogin or RequestKind.FacebookConnect or RequestKind.TwitterConnect;
}
