/*
 * Reads and writes dates so that they come out in UTC whatever kind they had, with ToUtc shared by
 * both directions.
 */
using System.Globalization;

namespace Velquin.Rules;

/// <summary>Dates as ISO 8601 text in UTC. A date without a zone counts as UTC; what is no date reads as the minimum.</summary>
public sealed class DateTimeConverter : JsonConverter
{
    /// <summary>
    /// AssumeUniversal alone would still return local time; AdjustToUniversal keeps the parsed
    /// result in UTC.
    /// </summary>
    const DateTimeStyles kAsUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    public override bool CanConvert(Type objectType) =>
        objectType == typeof(DateTime) || objectType == typeof(DateTime?);

    /// <summary>
    /// Only a JSON null read into a nullable date gives null; unreadable text gives the minimum
    /// there too.
    /// </summary>
    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    ) =>
        reader.Value switch
        {
            null when objectType == typeof(DateTime?) => null,
            DateTime time => ToUtc(time),
            string text when DateTime.TryParse(text, CultureInfo.InvariantCulture, kAsUtc, out var time) => time,
            _ => DateTime.MinValue,
        };

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(value is DateTime time ? ToUtc(time).ToString("O") : null);

    /// <summary>
    /// Local times are shifted, but an unspecified 12:00 is only relabelled and stays 12:00 UTC.
    /// </summary>
    static DateTime ToUtc(DateTime time) =>
        time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : DateTime.SpecifyKind(time, DateTimeKind.Utc);
}
