/*
 * Converts an enum to and from fixed texts. The derived class supplies the spelling function,
 * which serves both directions, so whatever is written can be read back.
 */
namespace Protocol;

/// <summary>Writes each member as one exact text, and accepts nothing else but null.</summary>
public abstract class StrictEnumConverter<T>(Func<T, string> spell) : JsonConverter
    where T : struct, Enum
{
    public override bool CanConvert(Type objectType) => objectType == typeof(T) || objectType == typeof(T?);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existing, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        // The comparison is case-sensitive, and a number token never equals a string, so numeric
        // enum values end in the exception.
        foreach (var member in Enum.GetValues<T>())
            if (spell(member).Equals(reader.Value))
                return member;
        throw new JsonSerializationException($"Cannot unmarshal type {typeof(T).Name}");
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        // A value outside the declared members throws here instead of being written as a number.
        if (value == null)
            writer.WriteNull();
        else if (value is T member && Enum.IsDefined(member))
            writer.WriteValue(spell(member));
        else
            throw new JsonSerializationException($"Cannot marshal type {typeof(T).Name}");
    }
}
