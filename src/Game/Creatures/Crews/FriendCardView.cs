/*
 * Fills a card with a friend's portrait, name and work state; ShowWork can also be called alone to
 * refresh just the work.
 */
namespace Velquin.Game;

public abstract class FriendCardView : CrewCardView
{
    public PlayerPortrait thumb = null!;
    public Label friendName = null!;

    public void Show(GSFriendAvatar friend)
    {
        Owner.Name = friendName.Text = friend.DisplayName ?? "";
        thumb.ShowUpload(friend.AvatarPictureUploadId);
        ShowWork(friend);
    }

    public void ShowWork(GSFriendAvatar friend)
    {
        var star = App.Player.MyStar;
        var building = star.FindBuilding(friend.AssigedBuildingUid);
        // A free friend passes null; a busy one whose building is not found on the player's star
        // gets the general in-place text.
        ShowWork(
            friend.IsFree ? null : building?.GetName() ?? Localization.Get("UI_CREATURE_IN_PLACE"),
            building?.GetBuildingDialogType() is nameof(DlgTavern) or nameof(DlgStation)
                || star.GetTavernPlayerIds().Contains(friend.PlayerId)
        );
    }
}
