/*
 * Load builds one figure out of a JSON file and the files it includes. WithIncludes parses the
 * file, merges its includes recursively and lays the file's own members on top; only then does
 * Read turn the merged JSON into the typed object. Bad syntax, wrong members, missing paths and
 * include loops surface as ContentFault.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Velquin.ContentBuild;

/// <summary>A figure.json laid over what it includes. The format is described in docs/figures.md.</summary>
sealed class RigSource
{
    static readonly JsonSerializerOptions kOptions = new(JsonSerializerDefaults.Web)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    static readonly JsonDocumentOptions kSyntax = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    public string? Kind { get; init; }
    public string[] Sheets { get; init; } = [];
    public float[]? Box { get; init; }
    public OrderedDictionary<string, Bone> Bones { get; init; } = [];
    public OrderedDictionary<string, Slot> Slots { get; init; } = [];
    /// <summary>
    /// Load keeps these as raw JSON, so their inner members are checked only when a node is passed
    /// to Read.
    /// </summary>
    public OrderedDictionary<string, JsonNode> Attachments { get; init; } = [];
    public OrderedDictionary<string, OrderedDictionary<string, JsonNode>> Skins { get; init; } = [];
    public OrderedDictionary<string, JsonObject> Animations { get; init; } = [];

    public sealed record Bone(string Parent = "root", float[]? At = null, float Rotation = 0, float[]? Scale = null);

    public sealed record Slot(
        string? Bone = null,
        string? Show = null,
        string Color = "FFFFFF",
        float Alpha = 1,
        bool Additive = false,
        bool Costume = false
    );

    public sealed record Attachment(
        string? Piece = null,
        float[]? Point = null,
        float[]? At = null,
        float Rotation = 0,
        float[]? Scale = null
    );

    public static RigSource Load(string file) => Read<RigSource>(file, "rig", WithIncludes(file, []));

    public string ToJson() => JsonSerializer.Serialize(this, kOptions);

    /// <summary>Reads part of a rig as a type; a wrong or unknown member is a fault of that row.</summary>
    public static T Read<T>(string file, string row, JsonNode? node)
    {
        try
        {
            return node.Deserialize<T>(kOptions) ?? throw new ContentFault(file, row, "it is null");
        }
        catch (JsonException error)
        {
            // The path starts with $, so row "rig" and path "$.bones.arm" give "rig.bones.arm".
            throw new ContentFault(file, row + error.Path?.TrimStart('$'), error.Message);
        }
    }

    static JsonObject WithIncludes(string file, string[] includers)
    {
        // Holds only the chain of files that led here, so two includes may share a third, while a
        // loop is caught.
        if (includers.Contains(file))
            throw new ContentFault(file, "include", "the file includes itself");
        var own = Parse(file);
        // Resolved before merging, while the folder that the paths are relative to is still known.
        // Without the check, a file that names no sheets would replace the included ones with an
        // empty list.
        if (own.ContainsKey("sheets"))
            own["sheets"] = JsonSerializer.SerializeToNode(Paths(file, own, "sheets"));

        var merged = new JsonObject();
        foreach (var included in Paths(file, own, "include"))
            Merge(merged, WithIncludes(included, [.. includers, file]), isTop: true);
        // RigSource has no such member, and kOptions refuses unknown ones.
        own.Remove("include");
        Merge(merged, own, isTop: true);
        return merged;
    }

    static JsonObject Parse(string file)
    {
        try
        {
            return JsonNode.Parse(File.ReadAllText(file), null, kSyntax) as JsonObject
                ?? throw new ContentFault(file, "line 1", "a rig is a JSON object");
        }
        catch (JsonException error)
        {
            // LineNumber counts from 0.
            throw new ContentFault(file, $"line {error.LineNumber + 1}", error.Message);
        }
    }

    static string[] Paths(string file, JsonObject rig, string member) =>
        [
            .. Read<string[]>(file, member, rig[member] ?? new JsonArray())
                .Select(path => Path.GetFullPath(path, Path.GetDirectoryName(file)!))
                .Select(path =>
                    File.Exists(path) ? path : throw new ContentFault(file, member, $"there is no file {path}")
                ),
        ];

    static void Merge(JsonObject under, JsonObject over, bool isTop)
    {
        foreach (var (name, value) in over)
        {
            var isReplacedWhole = isTop && name == "slots";
            // A null deletes what lies under it. With nothing to delete it is stored, so a null in
            // one include can still remove a member of an earlier include.
            if (value is null && under.Remove(name))
                continue;
            // Objects merge member by member; arrays, plain values and the top-level slots are
            // replaced whole. The clone is needed because a JsonNode can have only one parent.
            if (under[name] is JsonObject lower && value is JsonObject upper && !isReplacedWhole)
                Merge(lower, upper, isTop: false);
            else
                under[name] = value?.DeepClone();
        }
    }
}
