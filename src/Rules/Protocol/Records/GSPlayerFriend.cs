namespace Protocol;

public class GSPlayerFriend : GSDataCompatible
{
    public GSFriend[] Friends { get; set; } = [];

    /// <summary>The players whose invitations wait for an answer.</summary>
    public GSFriend[] AcceptWaits { get; set; } = [];
}
