namespace Vantor;

public sealed record WhitelistUser(string PlayerId, string? DisplayName = null);
