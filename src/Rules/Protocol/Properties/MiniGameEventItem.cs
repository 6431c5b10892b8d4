namespace Protocol;

public class MiniGameEventItem : ScheduledItem
{
    public string MiniGameTypeName { get; set; } = "";
    public bool Enabled { get; set; }

    /// <summary>The game named by its exact name or its number; null when there is no such game.</summary>
    public MiniGameType? GetGameType() =>
        Enum.TryParse<MiniGameType>(MiniGameTypeName, out var type) && Enum.IsDefined(type) ? type : null;

    public bool IsOpen(DateTime utcNow) => Enabled && IsInWindow(utcNow);
}
