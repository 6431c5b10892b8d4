namespace Velquin.Game;

/// <summary>The star on the screen: a friend's during a visit, else the player's own.</summary>
static class ShownStar
{
    /// <summary>Null at home.</summary>
    public static GSFriendStar? Friend => App.Player.IsFriendStar ? App.Player.FriendStarData : null;

    public static MyStarContext Context => Friend?.FriendStarContext ?? App.Player.MyStar;
}
