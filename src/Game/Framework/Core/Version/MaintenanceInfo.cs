namespace Vantor;

/// <summary>A window in UTC, both ends included, during which only listed players may play.</summary>
public sealed class MaintenanceInfo
{
    public DateTime Began { get; set; }
    public DateTime Ended { get; set; }
    public List<WhitelistUser>? WhiteList { get; set; }

    public bool IsWhiteListUser(string? playerId) => WhiteList?.Exists(user => user.PlayerId == playerId) == true;
}
