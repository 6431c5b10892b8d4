/*
 * Carries BigInteger values through JSON as text, so that no digits are lost to a floating-point
 * number on the way.
 */
using System.Globalization;

namespace Velquin.Rules;

/// <summary>Integers of any size as decimal text. Reading also takes a number, and ignores commas.</summary>
public sealed class BigIntegerConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(BigInteger);

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        var text = Convert.ToString(reader.Value, CultureInfo.InvariantCulture)?.Replace(",", "");
        // The Float style admits exponents, so "1e3" reads as 1000, while "1.5" throws. A JSON
        // null becomes empty text and throws as well.
        return BigInteger.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new JsonSerializationException($"\"{text}\" at {reader.Path} is not a whole number.");
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(((BigInteger?)value)?.ToString(CultureInfo.InvariantCulture));
}
