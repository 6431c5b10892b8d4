/*
 * Sends a tap on a friend's card, unless the view is busy.
 */
namespace Velquin.Game;

public sealed class UCStationAvatarSlotView : FriendCardView
{
    public void OnClickAvatarPlace() => SendClickUnlessBusy(EventID.UI_STATION_AVATAR_PLACE);
}
