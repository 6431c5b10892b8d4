/*
 * Builds the three kinds of player row, each registered as a template under the name of its
 * controller type. All three go through PlayerRow, which lays out the portrait, the name and the
 * last login and binds them to the view; the callers add only their buttons. A click calls a
 * method of the view, which sends the event that the row's controller listens for.
 */
namespace Velquin.Game;

static class UCFriendItemTemplates
{
    /// <summary>
    /// The visit button is bound to the view because UCFriendListItem disables it for a moment
    /// after a click.
    /// </summary>
    [Template(nameof(UCFriendListItem))]
    public static SceneObject Friend() =>
        Kit.Item<UCFriendListItem, UCFriendListItemView>(
            (_, view) =>
                PlayerRow(
                    view,
                    SocialPieces.VisitButton(view.OnClickVisitFriend).Bind(out view.friendVisit),
                    Kit.IconButton("Delete", "icon_trash", Tone.Quiet, view.OnClickDeleteFriend, 68)
                )
        );

    [Template(nameof(UCFriendAddItem))]
    public static SceneObject Stranger() =>
        Kit.Item<UCFriendAddItem, UCFriendAddItemView>(
            (_, view) =>
                PlayerRow(view, Kit.Button("Invite", "UI_FRIEND_INVITE", Tone.Go, view.OnClickFriendRequest).Width(150))
        );

    [Template(nameof(UCFriendRequestItem))]
    public static SceneObject Request() =>
        Kit.Item<UCFriendRequestItem, UCFriendRequestItemView>(
            (_, view) =>
                PlayerRow(
                    view,
                    Kit.IconButton("Refuse", "icon_close", Tone.Stop, view.OnClickRefuseRequest, 68),
                    Kit.Button("Accept", "UI_FRIEND_ACCEPT", Tone.Go, view.OnClickAcceptRequest).Width(130)
                )
        );

    /// <summary>
    /// Fills the fields that UCFriendItem.SetDataSource writes to, so a row built without it would
    /// leave them null. The name column takes the spare width, which pushes the buttons to the end.
    /// </summary>
    static Piece PlayerRow(UCFriendItemView view, params Piece[] buttons) =>
        Kit.ListRow(
            SocialPieces.Portrait(100, out view.userThumb, out view.userRank),
            Column(
                    Kit.Heading().Left().PlayerText().Bind(out view.userName),
                    Kit.Note().Lines(1).Left().Bind(out view.userLastLogin)
                )
                .Gap(4)
                .Pad(8, 0, 0, 0)
                .Grow(),
            Row(buttons).Gap(8)
        );
}
