namespace Velquin.Rules;

public static class ExportEx
{
    /// <returns>The row's text in a language, or the key when there is none.</returns>
    public static string Get(this LocaleData row, string key, string lang)
    {
        var text = lang switch
        {
            "Kr" => row.Kr,
            "Jp" => row.Jp,
            "Us" => row.Us,
            _ => null,
        };
        return string.IsNullOrEmpty(text) ? key : text;
    }
}
