namespace Velquin.Game;

/// <summary>Notice addresses for everyone and for each platform.</summary>
public sealed class NoticeText
{
    public List<string> Common { get; set; } = [];
    public List<string> Android { get; set; } = [];
    public List<string> iOS { get; set; } = [];

    public List<string> GetUrls() => [.. Common, .. EntryPoint.Android ? Android : [], .. EntryPoint.iOS ? iOS : []];
}
