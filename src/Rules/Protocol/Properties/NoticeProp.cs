namespace Protocol;

public class NoticeProp
{
    public string Url { get; set; } = "";

    /// <summary>The game shows the notice once for each version other than 0.</summary>
    public int NoticeVersion { get; set; }
}
