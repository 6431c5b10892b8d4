/*
 * Picks a font style by language: the first item whose language matches exactly, or else the
 * default, which may itself be null. UILocalizeText checks it with HasError on creation, then asks
 * it for a style each time it applies a language.
 */
namespace Vantor;

/// <summary>The font and size that suit each language.</summary>
public sealed class LocalizationFontStyle(string name)
{
    public FontStyle? Default;
    public List<LocalizationFontStyleItem> Items = [];

    public FontStyle? GetFontStyle(string language) => Items.Find(item => item.Language == language) ?? Default;

    /// <summary>Warns of the first problem found.</summary>
    public bool HasError()
    {
        // An index of -1 means that no item has a problem. The default is judged first, so a bad
        // item goes unreported while the default is bad too.
        var index = Items.FindIndex(item => item.Language.Length == 0 || item.Font is null);
        var problem =
            Default is null ? "[LocalizationFontStyle] Default not exist. ({0})"
            : Default.Font is null ? "[LocalizationFontStyle] Default.Font not exist. ({0})"
            : index < 0 ? null
            : Items[index].Language.Length == 0 ? "[LocalizationFontStyle] item.Language is null. ({0}, Item index:{1})"
            : "[LocalizationFontStyle] item.Font is null. ({0}, Item index:{1})";
        if (problem is not null)
            Log.Warning(problem, name, index);
        return problem is not null;
    }
}
