/*
 * Shows a friend in a crew place: the base's Show calls ShowMember, and a null from it marks the
 * place empty.
 */
namespace Velquin.Game;

public sealed class InputAvatarView : CrewSlotView
{
    public PlayerPortrait thumb = null!;
    public Label friendName = null!;

    protected override int? ShowMember(string? id, StatKind kind)
    {
        // The portrait and name are left as they were here; the base's toggle does the emptying.
        if (App.Player.FindAvatarInfo(id) is not { } friend)
            return null;

        thumb.ShowUpload(friend.AvatarPictureUploadId);
        friendName.Text = friend.DisplayName ?? "";
        return friend.GetStat(kind);
    }
}
