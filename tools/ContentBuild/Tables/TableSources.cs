/*
 * Finds and reads the inputs of TableStep: CSV sheets as records paired with their origins, and
 * JSON files as whole objects. Failures to read or parse JSON come out as a ContentFault that
 * names the file.
 */
using Newtonsoft.Json;

namespace Velquin.ContentBuild;

/// <summary>Reads the files of content/tables.</summary>
sealed class TableSources(BuildContext build)
{
    static readonly JsonSerializerSettings kStrict = new(SerializeSettings.Default)
    {
        MissingMemberHandling = MissingMemberHandling.Error,
    };

    public string PathOf(string name) => Path.Combine(build.SourceFolder, "tables", name);

    public List<(T Record, Origin Origin)> ReadSheet<T>(string name) =>
        [.. Sheet.Read(build, PathOf(name)).Select(row => ((T)row.ToRecord(typeof(T)), row.Origin))];

    /// <summary>A misspelt member is a fault, not a silent default.</summary>
    public T ReadJson<T>(string name)
    {
        // A missing file arrives here as an IOException, and an empty one deserializes to null and
        // is thrown as a JsonException, so both end as the same kind of fault.
        try
        {
            return JsonConvert.DeserializeObject<T>(File.ReadAllText(PathOf(name)), kStrict)
                ?? throw new JsonException("It is empty.");
        }
        catch (Exception exception) when (exception is JsonException or FormatException or IOException)
        {
            throw new ContentFault(PathOf(name), "file", exception.Message);
        }
    }
}
