namespace Protocol;

/// <summary>A friend, or a player who could become one.</summary>
public class GSFriend : GSPlayerInfo;
