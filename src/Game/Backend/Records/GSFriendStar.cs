/*
 * Carries a visited star's context, creatures and avatar parts as settable properties, whose
 * initializers keep a list empty, not null, when the JSON omits it.
 */
namespace Protocol;

/// <summary>Another player's home star, as shown during a visit.</summary>
public sealed class GSFriendStar : GSDataCompatible
{
    public MyStarContext FriendStarContext { get; set; } = new();
    public List<AlienContext> FriendStarAlienList { get; set; } = [];
    public List<AvatarPartsContext> FriendAvatarPartsList { get; set; } = [];
    public string? FriendDisplayName { get; set; }

    [Obsolete("Use FriendAvatarPartsList")]
    public Dictionary<string, int>? FriendAvatarParts { get; set; }
}
