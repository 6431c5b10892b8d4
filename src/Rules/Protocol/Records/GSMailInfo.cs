/*
 * Describes one mail with its text in each language and an optional item; its times travel as Unix
 * milliseconds.
 */
namespace Protocol;

public class GSMailInfo : GSDataCompatible
{
    public string MailID { get; set; } = "";

    [JsonConverter(typeof(UnixTimeConverter))]
    public DateTime CreateTime { get; set; }

    /// <summary>
    /// A value that is no number, null included, reads as DateTime.MaxValue.
    /// </summary>
    [JsonConverter(typeof(UnixTimeConverter))]
    public DateTime ExpireTime { get; set; }

    /// <summary>The TID of the attached item; 0 for a plain letter.</summary>
    public int ItemId { get; set; }
    public int ItemCount { get; set; }
    public LocalizedText Title { get; set; } = new();
    public LocalizedText Message { get; set; } = new();
}
