namespace Protocol;

/// <summary>A text in all three languages at once.</summary>
public class LocalizedText
{
    public string Kr { get; set; } = "";
    public string Us { get; set; } = "";
    public string Jp { get; set; } = "";

    /// <summary>The text in "Kr", "Jp" or "Us"; English where there is none.</summary>
    public string In(string language) =>
        language switch
        {
            "Kr" when !string.IsNullOrEmpty(Kr) => Kr,
            "Jp" when !string.IsNullOrEmpty(Jp) => Jp,
            _ => Us,
        };
}
