using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velquin.Engine;

/// <summary>
/// The form of a built skeleton's JSON. The content build compiles this same file, so writer and reader cannot differ.
/// Bones and slots are referred to by index, and a bone comes after its parent.
/// </summary>
/// <param name="Skins">Attachments by skin, then by name; null hides the default skin's attachment.</param>
sealed record SkeletonFile(
    SkeletonFile.Bone[] Bones,
    SkeletonFile.Slot[] Slots,
    Dictionary<string, Dictionary<string, SkeletonFile.Attachment?>> Skins,
    SkeletonFile.Animation[] Animations
)
{
    public const string kDefaultSkin = "default";

    static readonly JsonSerializerOptions kOptions = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
        Converters = { new JsonStringEnumConverter() },
    };

    public static SkeletonFile Parse(string json) =>
        JsonSerializer.Deserialize<SkeletonFile>(json, kOptions) ?? throw new JsonException("The skeleton is empty.");

    /// <summary>
    /// Parses every rig in the folder and keeps none, so that the reader is ready for them. Any thread. A rig that
    /// cannot be read here fails again, and is told, where a scene asks for it.
    /// </summary>
    /// <returns>How many were read.</returns>
    public static int ReadAll(string folder)
    {
        var read = 0;
        foreach (var rig in Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*.json") : [])
            try
            {
                Parse(File.ReadAllText(rig));
                read++;
            }
            catch (Exception error) when (error is JsonException or IOException)
            {
                // Told where it is used.
            }
        return read;
    }

    public string ToJson() => JsonSerializer.Serialize(this, kOptions);

    public readonly record struct Place(float X, float Y, float Rotation, float ScaleX, float ScaleY);

    /// <param name="Parent">-1 for the root.</param>
    public sealed record Bone(string Name, int Parent, Place Place);

    /// <param name="Color">Red, green and blue from 0 to 1.</param>
    public sealed record Slot(
        string Name,
        int Bone,
        string? Attachment,
        float[] Color,
        float Alpha,
        bool Additive,
        bool Costume
    );

    /// <summary>A picture centred on its place when it has a region, a box when it has vertices, else a point.</summary>
    public sealed record Attachment(
        Place Place,
        string? Region = null,
        float Width = 0,
        float Height = 0,
        float[]? Vertices = null
    );

    public sealed record Animation(string Name, float Duration, Channel[] Channels, Event[] Events);

    /// <param name="Target">A bone for move, rotate and scale; a slot for the rest.</param>
    public sealed record Channel(Property Property, int Target, Key[] Keys);

    public enum Property
    {
        Move,
        Rotate,
        Scale,
        Color,
        Alpha,
        Show,
    }

    /// <param name="Ease">The name of the ease that leads into this key.</param>
    public sealed record Key(
        float Time,
        float X = 0,
        float Y = 0,
        float Z = 0,
        string? Ease = null,
        string? Attachment = null
    );

    public sealed record Event(float Time, string Name, string? Text);
}
