/*
 * Converts dates to and from Unix milliseconds, reading either a JSON number or a text that holds
 * one.
 */
using System.Globalization;

namespace Velquin.Rules;

/// <summary>Dates as whole milliseconds since 1970. What is no number reads as the maximum date.</summary>
public sealed class UnixTimeConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) =>
        objectType == typeof(DateTime) || objectType == typeof(DateTime?);

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        // A null for a plain DateTime falls through, fails to parse and gives DateTime.MaxValue.
        if (reader.Value == null && objectType == typeof(DateTime?))
            return null;
        var text = Convert.ToString(reader.Value, CultureInfo.InvariantCulture);
        return double.TryParse(text, CultureInfo.InvariantCulture, out var timestamp) && !double.IsNaN(timestamp)
            ? UnixTime.ToDateTime(timestamp)
            : DateTime.MaxValue;
    }

    /// <summary>
    /// One second after the epoch is 10,000,000 ticks / 10,000 = 1000; integer division drops parts
    /// of a millisecond. The subtraction ignores DateTime.Kind, so the value must already be in
    /// UTC.
    /// </summary>
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(((DateTime?)value - DateTime.UnixEpoch)?.Ticks / TimeSpan.TicksPerMillisecond);
}
