/*
 * Picks a text's wording for the language that Localization currently holds.
 */
namespace Velquin.Game;

public static class LocalizedTextEx
{
    public static string GetCurrentLanguageText(this LocalizedText text) => text.In(Localization.Language);
}
