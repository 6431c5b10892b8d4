using System.Globalization;

namespace Velquin.Desktop;

/// <summary>
/// Breaks a message into lines that fit a width: between words, and in Japanese and Chinese between any two letters,
/// but neither before a closing mark, after an opening one nor inside a word of katakana. A word longer than a line, such as a folder's path, is broken where it must.
/// </summary>
static class TextLines
{
    const string kNoLineStart = "、。，．）」』】〉》：；！？ー";
    const string kNoLineEnd = "（「『【〈《";

    public static List<string> Wrap(string text, float width, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            var breakAt = 0;
            var previous = "";
            foreach (var letter in Letters(paragraph))
            {
                if (
                    line.Length > 0
                    && letter != " "
                    && measure(line + letter) > width
                    && !kNoLineStart.Contains(letter)
                )
                {
                    var cut = breakAt > 0 ? breakAt : line.Length;
                    lines.Add(line[..cut].TrimEnd());
                    line = line[cut..].TrimStart();
                    breakAt = 0;
                }
                if (letter == " ")
                    breakAt = line.Length + 1;
                else if (line.Length > 0 && MayBreakBetween(previous, letter))
                    breakAt = line.Length;
                line += letter;
                previous = letter;
            }
            lines.Add(line.TrimEnd());
        }
        return lines;
    }

    static IEnumerable<string> Letters(string text)
    {
        var letters = StringInfo.GetTextElementEnumerator(text);
        while (letters.MoveNext())
            yield return letters.GetTextElement();
    }

    static bool MayBreakBetween(string previous, string letter) =>
        IsIdeographic(letter)
        && !kNoLineStart.Contains(letter)
        && !kNoLineEnd.Contains(previous)
        && !(IsKatakana(previous) && IsKatakana(letter));

    /// <summary>Kana and ideographs, which a line may break before; Korean breaks between words.</summary>
    static bool IsIdeographic(string letter) =>
        char.ConvertToUtf32(letter, 0) is >= 0x3000 and < 0xA000 or >= 0xF900 and < 0xFB00 or >= 0xFF00 and < 0xFFF0;

    static bool IsKatakana(string letter) => letter.Length > 0 && letter[0] is >= '\u30A0' and <= '\u30FF';
}
