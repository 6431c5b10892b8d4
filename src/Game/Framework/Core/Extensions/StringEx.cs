/*
 * Cuts long text; the ellipsis comes on top of maxLength, so "abcdef" at 3 gives "abc...".
 */
namespace Vantor;

public static class StringEx
{
    public static string ShorteningIf(this string text, int maxLength, string? ellipsis = "...") =>
        text.Length <= maxLength ? text : text[..maxLength] + ellipsis;
}
