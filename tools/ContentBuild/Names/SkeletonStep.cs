using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Velquin.ContentBuild;

/// <summary>
/// Makes the table by which the server tells names that look alike: Unicode's confusable characters (UTS #39), joined
/// with the wide forms, both cases and the kana written with a separate voicing mark, so that characters that pass for
/// each other, one way or another, share one skeleton. The data is the system's, from Debian's package
/// python3-confusable-homoglyphs; tools/setup.sh installs it. What it lacks is in content/names/look-alikes.txt,
/// which the project made by eye.
/// </summary>
public sealed class SkeletonStep : IContentStep
{
    const string kOutput = NameSkeletons.kFile;
    const string kData = "/usr/lib/python3/dist-packages/confusable_homoglyphs/confusables.json";
    const string kLicence = "/usr/share/doc/python3-confusable-homoglyphs/copyright";
    const string kOwnList = "names/look-alikes.txt";

    /// <summary>The kana, whose voiced forms the data leaves to the decomposition.</summary>
    const int kFirstKana = 0x3040;
    const int kLastKana = 0x30FF;

    public void Run(BuildContext build)
    {
        var data = new FileInfo(kData);
        if (!data.Exists)
            throw new ContentFault(
                kData,
                "",
                "is missing; install python3-confusable-homoglyphs (tools/setup.sh lists it), which the server needs to tell look-alike names"
            );
        var ownList = File.ReadAllText(Path.Combine(build.SourceFolder, kOwnList));
        build.Make(kData, [kData, $"{data.Length}", $"{data.LastWriteTimeUtc.Ticks}", ownList], () =>
            [
                (kOutput, Encoding.UTF8.GetBytes(Table(File.ReadAllText(kData), Decompositions(), OwnGroups(ownList)))),
                (Path.ChangeExtension(kOutput, null) + "-copyright.txt", File.ReadAllBytes(kLicence)),
            ]
        );
    }

    /// <summary>One line for each character whose skeleton is not itself: its code point, a tab, those of its skeleton.</summary>
    static string Table(string json, IEnumerable<(string, string)> decompositions, IEnumerable<string[]> ownGroups)
    {
        var groups = new Groups();
        var pairs = JsonSerializer.Deserialize<Dictionary<string, Entry[]>>(json)!;
        foreach (var (character, entries) in pairs)
        foreach (var entry in entries)
            groups.Join(Plain(character), Plain(entry.c));
        for (var wide = '！'; wide <= '～'; wide++)
            groups.Join($"{wide}", $"{(char)(wide - '！' + '!')}");
        foreach (var (character, decomposed) in decompositions)
            groups.Join(character, decomposed);
        foreach (var group in ownGroups)
        foreach (var other in group[1..])
            groups.Join(group[0], other);
        // Names are one whatever their case, so a letter is its other case's look-alike too. Only the letters that a
        // name may hold: the cases of other scripts would join groups that look nothing alike, as Greek's join v and n.
        for (var letter = 'a'; letter <= 'z'; letter++)
            groups.Join($"{letter}", $"{char.ToUpperInvariant(letter)}");

        var lines = new StringBuilder();
        foreach (var member in groups.Members.Where(IsOneCodePoint).Order(StringComparer.Ordinal))
            if (groups.SkeletonOf(member) is var skeleton && skeleton != member)
                lines.Append($"{Hex(member)}\t{Hex(skeleton)}\n");
        return lines.ToString();
    }

    /// <summary>The compatibility decompositions of the kana, from Python's Unicode data, without the spaces that the spacing marks bring.</summary>
    static IEnumerable<(string, string)> Decompositions()
    {
        var script = $$"""
            import unicodedata
            for c in range({{kFirstKana}}, {{kLastKana + 1}}):
                d = unicodedata.normalize('NFKD', chr(c)).replace(' ', '')
                if d != chr(c): print('%X\t%s' % (c, ' '.join('%X' % ord(x) for x in d)))
            """;
        var start = new ProcessStartInfo("python3") { RedirectStandardOutput = true, RedirectStandardInput = true };
        using var python = Process.Start(start)
            ?? throw new ContentFault("python3", "", "cannot be started; it is needed for kana");
        python.StandardInput.Write(script);
        python.StandardInput.Close();
        var output = python.StandardOutput.ReadToEnd();
        python.WaitForExit();
        if (python.ExitCode != 0 || output.Length == 0)
            throw new ContentFault("python3", "", "did not decompose the kana");
        return output
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('\t'))
            .Select(parts => (FromHex(parts[0]), FromHex(parts[1])))
            .ToList();
    }

    /// <summary>The lines of the project's own list: texts that look alike, apart from comments.</summary>
    static IEnumerable<string[]> OwnGroups(string list) =>
        list.Split('\n')
            .Select(line => line.Split('#')[0].Split(' ', '\t').Where(text => text.Length > 0).ToArray())
            .Where(texts => texts.Length > 0)
            .Select(texts =>
                texts.Length >= 2 ? texts : throw new ContentFault(kOwnList, texts[0], "has nothing that it looks like")
            );

    sealed record Entry(string c, string n);

    /// <summary>The data wraps characters written right to left in marks that are no part of them.</summary>
    static string Plain(string text) => text.Replace("\u200E", "").Replace("\u200F", "");

    static bool IsOneCodePoint(string text) =>
        text.Length > 0 && char.ConvertToUtf32(text, 0) is var code && text.Length == (code > 0xFFFF ? 2 : 1);

    static string Hex(string text) =>
        string.Join(' ', text.EnumerateRunes().Select(rune => rune.Value.ToString("X4", CultureInfo.InvariantCulture)));

    static string FromHex(string codes) =>
        string.Concat(
            codes
                .Split(' ')
                .Select(code =>
                    char.ConvertFromUtf32(int.Parse(code, NumberStyles.HexNumber, CultureInfo.InvariantCulture))
                )
        );

    /// <summary>Texts that pass for each other, joined into groups whichever way they were found.</summary>
    sealed class Groups
    {
        readonly Dictionary<string, string> m_parents = [];
        readonly Dictionary<string, List<string>> m_members = [];
        readonly Dictionary<string, string> m_skeletons = [];

        public IEnumerable<string> Members => m_parents.Keys;

        public void Join(string one, string other)
        {
            if (one.Length == 0 || other.Length == 0)
                return;
            var (a, b) = (Root(one), Root(other));
            if (a != b)
                m_parents[b] = a;
        }

        /// <summary>
        /// The same for every member of a group. A group that holds a text of several characters, such as "rn" beside
        /// "m", has that text's skeleton, so that the name typed out that way has it too; any other the least character.
        /// </summary>
        public string SkeletonOf(string member, int depth = 0)
        {
            var root = Root(member);
            if (m_skeletons.TryGetValue(root, out var known))
                return known;
            if (m_members.Count == 0)
                foreach (var text in m_parents.Keys)
                    (m_members.TryGetValue(Root(text), out var list) ? list : m_members[Root(text)] = []).Add(text);
            var group = m_members.GetValueOrDefault(root) ?? [member];
            var least = group.Where(IsOneCodePoint).Order(StringComparer.Ordinal).FirstOrDefault() ?? group.Min()!;
            var longer = group.Where(text => !IsOneCodePoint(text)).Order(StringComparer.Ordinal).FirstOrDefault();
            // The characters of a longer text are members of groups of their own; a loop among them keeps the least.
            var skeleton =
                longer == null || depth > 4
                    ? least
                    : string.Concat(
                        longer
                            .EnumerateRunes()
                            .Select(rune => $"{rune}")
                            .Select(part => Root(part) == root ? least : SkeletonOf(part, depth + 1))
                    );
            return m_skeletons[root] = skeleton;
        }

        string Root(string text)
        {
            if (!m_parents.TryGetValue(text, out var parent))
                return m_parents[text] = text;
            if (parent == text)
                return text;
            return m_parents[text] = Root(parent);
        }
    }
}
