/*
 * Adds to the shared board parts the toggles that DlgLeaderBoard reads and listens to.
 */
namespace Velquin.Game;

public sealed class DlgLeaderBoardView : BoardView
{
    public Toggle tabAccumulate = null!;
    public Toggle tabGrowth = null!;
    public Toggle filterAll = null!;
    public Toggle filterPower = null!;
    public Toggle filterLabor = null!;
    public Toggle filterTech = null!;
    public Toggle filterVital = null!;
    public Toggle onlyFriends = null!;
}
