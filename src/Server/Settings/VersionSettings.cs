namespace Velquin.Server;

/// <summary>The version that clients must have, and the next maintenance window.</summary>
sealed record VersionSettings
{
    public sealed record WhitelistUser(string PlayerId, string? DisplayName);

    public sealed record Window(DateTime Began, DateTime Ended, WhitelistUser[]? WhiteList);

    public int ForceUpdateVersionAOS { get; init; }
    public int ForceUpdateVersionIOS { get; init; }
    public string? GoogleStoreUrl { get; init; }
    public string? AppleStoreUrl { get; init; }
    public Window? Maintenance { get; init; }

    public bool Blocks(string playerId, DateTime now) =>
        Maintenance is { } window && window.Began <= now && now <= window.Ended && EntriesOf(playerId).Length == 0;

    /// <summary>What one player is told: nothing of who else is on the white list.</summary>
    public VersionSettings ToldTo(string playerId) =>
        Maintenance == null ? this : this with { Maintenance = Maintenance with { WhiteList = EntriesOf(playerId) } };

    WhitelistUser[] EntriesOf(string playerId) =>
        Array.FindAll(Maintenance?.WhiteList ?? [], user => user.PlayerId == playerId);
}
