namespace Velquin.Server;

/// <summary>
/// What a client may have missed while it was away, or while pushes between servers were lost: the messages that carry
/// its friend lists and its mail, sent again whole. The game takes them as it takes those that a change brings.
/// </summary>
static class Missed
{
    public static List<Push> Pushes(Call call) =>
        [
            Json.Message(MessageId.kFriendInvitation, Friends.Lists(call)),
            Json.Message(MessageId.kNewMailArrived, Mailbox.List(call)),
        ];
}
