using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Velquin.ContentBuild;

/// <summary>One run of the content build: its folders, what it has made, and what went wrong. Thread-safe.</summary>
public sealed class BuildContext
{
    /// <summary>A hash of what some outputs were made from, and those outputs.</summary>
    sealed record Stamp(string Hash, string[] Outputs);

    /// <summary>Part of every stamp, so that a change to the tool rebuilds everything.</summary>
    static readonly Guid kToolVersion = typeof(BuildContext).Module.ModuleVersionId;

    readonly Dictionary<string, Stamp> m_oldStamps = [];
    readonly ConcurrentDictionary<string, Stamp> m_stamps = [];
    readonly ConcurrentDictionary<string, string> m_outputs = [];
    readonly ConcurrentQueue<ContentFault> m_faults = [];

    public BuildContext(string sourceFolder, string outputFolder)
    {
        SourceFolder = Path.GetFullPath(sourceFolder);
        OutputFolder = Directory.CreateDirectory(outputFolder).FullName;
        if (!File.Exists(StampFile))
            return;
        m_oldStamps = JsonSerializer.Deserialize<Dictionary<string, Stamp>>(File.ReadAllText(StampFile)) ?? [];
        // Until this run finishes the outputs may match neither the old sources nor the new ones.
        File.Delete(StampFile);
    }

    public string SourceFolder { get; }
    public string OutputFolder { get; }

    /// <summary>The resources made so far, relative to the output folder, with "/" separators.</summary>
    public ICollection<string> Outputs => m_outputs.Keys;

    public IReadOnlyCollection<ContentFault> Faults => m_faults;

    /// <summary>The data tables, once they are built; null if their sources could not be read.</summary>
    public TableBook? Tables { get; set; }

    string StampFile => Path.Combine(OutputFolder, ".stamps");

    /// <summary>The full paths of the matching files at any depth below a source folder, in name order.</summary>
    public string[] Sources(string folder, string pattern)
    {
        var path = Path.Combine(SourceFolder, folder);
        return Directory.Exists(path)
            ? [.. Directory.EnumerateFiles(path, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
            : [];
    }

    public void Report(string file, string row, string reason) => m_faults.Enqueue(new ContentFault(file, row, reason));

    /// <summary>Runs some work; a <see cref="ContentFault"/> ends that work only, so one run reports them all.</summary>
    public void Guard(Action work)
    {
        try
        {
            work();
        }
        catch (ContentFault fault)
        {
            m_faults.Enqueue(fault);
        }
    }

    /// <summary>Writes a resource that is cheap to make.</summary>
    public void Write(string output, string text)
    {
        Claim(output, output);
        Save(output, Encoding.UTF8.GetBytes(text));
    }

    /// <summary>Makes costly resources, unless the last run made them from the same <paramref name="inputs"/>.</summary>
    /// <param name="source">The source file; it names this piece of work.</param>
    public void Make(
        string source,
        IEnumerable<string> inputs,
        Func<IEnumerable<(string Output, byte[] Bytes)>> make
    ) =>
        Guard(() =>
        {
            var hash = Convert.ToHexString(
                SHA256.HashData(Encoding.UTF8.GetBytes(kToolVersion + string.Join('\0', inputs)))
            );
            if (!m_oldStamps.TryGetValue(source, out var stamp) || stamp.Hash != hash || !stamp.Outputs.All(Exists))
            {
                var made = make().ToList();
                made.ForEach(file => Save(file.Output, file.Bytes));
                stamp = new Stamp(hash, [.. made.Select(file => file.Output)]);
            }
            m_stamps[source] = stamp;
            foreach (var output in stamp.Outputs)
                Claim(output, source);
        });

    /// <summary>Deletes the resources whose sources are gone and keeps the stamps for the next run.</summary>
    public void Finish()
    {
        foreach (var file in Directory.GetFiles(OutputFolder, "*", SearchOption.AllDirectories))
            if (!m_outputs.ContainsKey(Path.GetRelativePath(OutputFolder, file).Replace('\\', '/')))
                File.Delete(file);
        File.WriteAllText(StampFile + ".new", JsonSerializer.Serialize(m_stamps));
        File.Move(StampFile + ".new", StampFile);
    }

    bool Exists(string output) => File.Exists(Path.Combine(OutputFolder, output));

    void Claim(string output, string source)
    {
        if (!m_outputs.TryAdd(output, source))
            Report(source, output, $"already made from {m_outputs[output]}");
    }

    void Save(string output, byte[] bytes)
    {
        var path = Path.Combine(OutputFolder, output);
        // Left alone when unchanged, so that a running game never reads it half written.
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
