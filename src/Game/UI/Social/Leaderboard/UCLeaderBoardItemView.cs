/*
 * Holds the parts of a board row, shows its place and sends its visit click.
 */
namespace Velquin.Game;

public sealed class UCLeaderBoardItemView : EzView
{
    const int kMedals = 3;

    public Box card = null!;
    public Sprite medal = null!;
    public Label standing = null!;
    public Label userName = null!;
    public Label stat = null!;
    public Label userRank = null!;
    public PlayerPortrait thumb = null!;
    public Button visitButton = null!;

    /// <summary>The first places show a medal that bears their number.</summary>
    public void ShowStanding(int rank)
    {
        // Rank 3 shows icon_rank_3 and hides the label; rank 4, or 0, clears the sprite and shows
        // the number.
        var hasMedal = rank is >= 1 and <= kMedals;
        medal.SpriteName = hasMedal ? $"icon_rank_{rank}" : null;
        standing.Text = $"{rank}";
        standing.Owner.SetActive(!hasMedal);
    }

    public void OnClickVisitFriend() => SendEvent(EventID.UI_FRIEND_VISIT);
}
