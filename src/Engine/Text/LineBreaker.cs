namespace Velquin.Engine;

/// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>, and their width at font size 1.</summary>
readonly record struct TextLine(int Start, int End, float Width, bool EndsParagraph);

/// <summary>Wraps English and Korean between words, and Japanese between any two characters that may be parted.</summary>
static class LineBreaker
{
    const string kNeverFirst = "、。，．・：；？！ー〜…）」』】〉》ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮ々,.:;?!)]%";
    const string kNeverLast = "（「『【〈《([";
    const float kSlack = 0.001f;

    /// <summary>Fills <paramref name="lines"/>. False when a word was too long for a line and had to be cut.</summary>
    public static bool Break(List<Letter> letters, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        bool wordsWhole = true;
        int start = 0;
        int lastChance = 0;
        float width = 0;
        for (int i = 0; i < letters.Count; i++)
        {
            var letter = letters[i];
            if (letter.IsLineFeed)
            {
                lines.Add(Line(letters, start, i, endsParagraph: true));
                (start, width) = (i + 1, 0);
                continue;
            }

            if (i > start && MayBreak(letters[i - 1], letter))
                lastChance = i;
            width += letter.Glyph.Advance;
            if (width <= maxWidth + kSlack || letter.IsSpace || i == start)
                continue;

            wordsWhole &= lastChance > start;
            int end = lastChance > start ? lastChance : i;
            lines.Add(Line(letters, start, end, endsParagraph: false));
            (start, width, i) = (end, 0, end - 1);
        }
        lines.Add(Line(letters, start, letters.Count, endsParagraph: true));
        return wordsWhole;
    }

    static TextLine Line(List<Letter> letters, int start, int end, bool endsParagraph)
    {
        while (!endsParagraph && end > start && letters[end - 1].IsSpace)
            end--;
        float width = 0;
        for (int i = start; i < end; i++)
            width += letters[i].Glyph.Advance;
        return new TextLine(start, end, width, endsParagraph);
    }

    static bool MayBreak(Letter before, Letter after)
    {
        if (after.IsSpace)
            return false;
        if (before.IsSpace)
            return true;
        return (IsJapanese(before) || IsJapanese(after)) && !IsIn(kNeverFirst, after) && !IsIn(kNeverLast, before);
    }

    static bool IsJapanese(Letter letter) =>
        letter.CodePoint is (>= 0x3000 and <= 0x30FF) or (>= 0x3400 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);

    static bool IsIn(string set, Letter letter) =>
        letter.CodePoint <= char.MaxValue && set.Contains((char)letter.CodePoint);
}
