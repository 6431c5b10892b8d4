namespace Velquin.Engine;

/// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>, and their width at font size 1.</summary>
readonly record struct TextLine(int Start, int End, float Width, bool EndsParagraph);

/// <summary>
/// Wraps English and Korean between words. Japanese, which has no spaces, is wrapped only where a phrase ends: after
/// punctuation, before an opening bracket, and where a particle meets a word of kanji, katakana or Latin letters. That keeps words whole ("タイトル", "受け取る", "2つ") without a dictionary. A phrase
/// longer than its line, such as a compound of katakana in a narrow card, may be split between two Japanese letters
/// when the caller allows it. The letters that may never begin or end a line are kept off every place.
/// </summary>
static class LineBreaker
{
    const string kNeverFirst =
        "、。，．・：；？！ー〜…）」』】〉》ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮ々ゝゞヽヾ,.:;?!)]%";
    const string kNeverLast = "（「『【〈《([";
    const string kPhraseEnds = "、。，．：；？！…）」』】〉》";
    const string kOpenings = "（「『【〈《";

    /// <summary>
    /// The particles that end a phrase. Any other kana before a kanji may be the inside of a word, as け in 受け取る
    /// or り in やり直す, so no line ends there.
    /// </summary>
    const string kParticles = "はがをにでともへやのて";

    static readonly string[] kLongParticles = ["から", "より", "けど", "ほど", "など", "だけ"];

    const float kSlack = 0.001f;

    enum Script
    {
        Other,
        Hiragana,
        Katakana,
        Kanji,
        Symbol,
    }

    /// <summary>Fills <paramref name="lines"/>. False when a word was too long for a line and had to be cut.</summary>
    /// <param name="splits">Lets a Japanese phrase that is longer than a line be split, rather than cut anywhere.</param>
    public static bool Break(List<Letter> letters, float maxWidth, List<TextLine> lines, bool splits = false)
    {
        lines.Clear();
        bool wordsWhole = true;
        int start = 0;
        int lastChance = 0;
        int lastSplit = 0;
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

            if (i > start && MayBreak(letters, i))
                lastChance = i;
            else if (splits && i > start && MaySplit(letters[i - 1], letter))
                lastSplit = i;
            width += letter.Glyph.Advance;
            if (width <= maxWidth + kSlack || letter.IsSpace || i == start)
                continue;

            int end =
                lastChance > start ? lastChance
                : lastSplit > start ? lastSplit
                : i;
            wordsWhole &= lastChance > start || lastSplit > start;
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

    /// <summary>Whether a line may begin with the letter at <paramref name="at"/>.</summary>
    static bool MayBreak(List<Letter> letters, int at)
    {
        var (before, after) = (letters[at - 1], letters[at]);
        if (after.IsSpace)
            return false;
        if (before.IsSpace)
            return true;
        var (left, right) = (ScriptOf(before), ScriptOf(after));
        if (!IsJapanese(left) && !IsJapanese(right))
            return false;
        if (IsIn(kNeverFirst, after) || IsIn(kNeverLast, before))
            return false;
        // を is never part of a word, so a phrase ends after it whatever follows.
        if (IsIn(kPhraseEnds, before) || IsIn(kOpenings, after) || before.CodePoint == 'を')
            return true;
        return left == Script.Hiragana && right is not Script.Hiragana && EndsPhrase(letters, at);
    }

    /// <summary>Between two Japanese letters that the rules of the line's ends allow to be parted.</summary>
    static bool MaySplit(Letter before, Letter after) =>
        IsJapanese(ScriptOf(before))
        && IsJapanese(ScriptOf(after))
        && !IsIn(kNeverFirst, after)
        && !IsIn(kNeverLast, before);

    /// <summary>The kana before <paramref name="at"/> end in a particle, not inside a word.</summary>
    static bool EndsPhrase(List<Letter> letters, int at) =>
        IsIn(kParticles, letters[at - 1])
        || at >= 2
            && kLongParticles.Contains(
                char.ConvertFromUtf32(letters[at - 2].CodePoint) + char.ConvertFromUtf32(letters[at - 1].CodePoint)
            );

    static bool IsJapanese(Script script) => script is not Script.Other;

    static Script ScriptOf(Letter letter) =>
        letter.CodePoint switch
        {
            (>= 0x3041 and <= 0x309F) => Script.Hiragana,
            (>= 0x30A0 and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) or (>= 0xFF66 and <= 0xFF9F) => Script.Katakana,
            (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or 0x3005 =>
                Script.Kanji,
            (>= 0x3000 and <= 0x303F) or (>= 0xFF00 and <= 0xFF65) => Script.Symbol,
            _ => Script.Other,
        };

    static bool IsIn(string set, Letter letter) =>
        letter.CodePoint <= char.MaxValue && set.Contains((char)letter.CodePoint);
}
