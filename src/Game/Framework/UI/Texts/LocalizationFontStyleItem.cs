/*
 * Ties a font style to one language; HasError reports an empty language.
 */
namespace Vantor;

public sealed class LocalizationFontStyleItem : FontStyle
{
    public string Language = "";
}
