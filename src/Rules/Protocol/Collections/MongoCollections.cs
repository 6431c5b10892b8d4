/*
 * Reads a JSON array of collection descriptions into a list, with enum texts matched exactly.
 */
using System.Globalization;
using Newtonsoft.Json.Converters;

namespace Protocol;

public class MongoCollections : List<MongoCollection>
{
    /// <summary>
    /// Properties such as "$type" get no special treatment, and a date without an offset counts as
    /// UTC.
    /// </summary>
    static readonly JsonSerializerSettings kSettings = new()
    {
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        Converters =
        {
            ActionConverter.Singleton,
            OptionGroupConverter.Singleton,
            new IsoDateTimeConverter { DateTimeStyles = DateTimeStyles.AssumeUniversal },
        },
    };

    /// <summary>
    /// The JSON text null gives null; an unknown action or option group throws.
    /// </summary>
    public static MongoCollections? FromJson(string json) =>
        JsonConvert.DeserializeObject<MongoCollections>(json, kSettings);
}
