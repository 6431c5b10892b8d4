using System.Text.Json;
using System.Text.Json.Serialization;
using JsonSerializer = System.Text.Json.JsonSerializer;

namespace Velquin.Server;

/// <summary>
/// The stored form of a player. It is read and written inside every transaction, so it uses the faster of the two JSON
/// libraries. That also keeps it apart from the wire form, whose attributes this one does not see.
/// </summary>
static class StoredJson
{
    static readonly JsonSerializerOptions kOptions = new()
    {
        IgnoreReadOnlyProperties = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public static string Write(Player player) => JsonSerializer.Serialize(player, kOptions);

    public static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json, kOptions)!;
}
