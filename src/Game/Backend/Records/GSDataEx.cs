using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Velquin.Game;

/// <summary>Converts between typed records and the JSON that the backend exchanges.</summary>
public static class GSDataEx
{
    public static JObject ToGSData(this GSDataCompatible record) => FromObject(record);

    public static JObject FromObject(object record) =>
        Wire.Read<JObject>(JsonConvert.SerializeObject(record, SerializeSettings.Default));

    public static List<JObject> FromList<T>(IEnumerable<T> records)
        where T : notnull => [.. records.Select(record => FromObject(record))];

    /// <exception cref="JsonException">The data is not a <typeparamref name="T"/>.</exception>
    public static T ConvertTo<T>(this JToken data) =>
        JsonConvert.DeserializeObject<T>(data.ToString(Formatting.None), SerializeSettings.Default)
        ?? throw new JsonSerializationException($"The data holds no {typeof(T).Name}.");

    public static List<T> ConvertTo<T>(this IEnumerable<JObject> list) => [.. list.Select(data => data.ConvertTo<T>())];
}
