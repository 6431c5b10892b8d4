using Newtonsoft.Json.Linq;

namespace Velquin.Rules;

/// <summary>A base for converters that choose the object to fill by looking at its JSON.</summary>
public abstract class JsonCreationConverter<T> : JsonConverter
    where T : class
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType.IsAssignableTo(typeof(T));

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        var json = JObject.Load(reader);
        var target = Create(objectType, json);
        if (target != null)
            serializer.Populate(json.CreateReader(), target);
        return target;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        serializer.Serialize(writer, value);

    /// <returns>The empty object to fill, or null to read the JSON as null.</returns>
    public abstract T? Create(Type objectType, JObject json);
}
