using System.Globalization;
using System.Text;

namespace Velquin.Rules;

/// <summary>
/// What names that pass for each other have in common: each character stands for all those that look like it (in
/// Unicode's confusables data, in its wide form or other case, or as a kana written with a separate voicing mark). The
/// content build makes the table from the system's copy of the data.
/// </summary>
public sealed class NameSkeletons
{
    /// <summary>The table in the built content: a code point, a tab, and the code points of its skeleton, on each line.</summary>
    public const string kFile = "Names/skeletons.txt";

    readonly Dictionary<int, string> m_skeletons;

    NameSkeletons(Dictionary<int, string> skeletons) => m_skeletons = skeletons;

    /// <exception cref="FileNotFoundException">The content was built without the data.</exception>
    public static NameSkeletons Load(string resourcesFolder)
    {
        var skeletons = new Dictionary<int, string>();
        foreach (var line in File.ReadLines(Path.Combine(resourcesFolder, kFile)))
            if (line.Split('\t') is [var code, var skeleton])
                skeletons[Code(code)] = string.Concat(
                    skeleton.Split(' ').Select(part => char.ConvertFromUtf32(Code(part)))
                );
        return new NameSkeletons(skeletons);
    }

    /// <summary>Two names that look alike have one skeleton; it is what the server keeps names unique by.</summary>
    public string Of(string name)
    {
        var skeleton = new StringBuilder(name.Length);
        foreach (var rune in name.EnumerateRunes())
            skeleton.Append(m_skeletons.TryGetValue(rune.Value, out var other) ? other : rune.ToString());
        return skeleton.ToString();
    }

    static int Code(string hex) => int.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
