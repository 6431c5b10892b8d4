using Newtonsoft.Json.Linq;

namespace Velquin.Game;

/// <summary>Reads the members of an answer. All but texts are required: a missing one throws, naming the member.</summary>
public readonly struct ScriptData(JObject json)
{
    public JObject Json => json;

    /// <summary>Where most operations put their fields.</summary>
    public ScriptData Result => Child("Result");

    public bool Has(string key) => json[key] is { Type: not JTokenType.Null };

    public ScriptData Child(string key) => new((JObject)Required(key));

    public IEnumerable<ScriptData> Children(string key) =>
        ((JArray)Required(key)).Select(item => new ScriptData((JObject)item));

    public int Int(string key) => (int)Required(key);

    public int? OptionalInt(string key) => (int?)json[key];

    public long Long(string key) => (long)Required(key);

    public double Double(string key) => (double)Required(key);

    public bool Flag(string key) => (bool)Required(key);

    public string? Text(string key) => (string?)json[key];

    /// <summary>Epoch milliseconds as a UTC time.</summary>
    public DateTime Time(string key) => UnixTime.ToDateTime(Long(key));

    public T Record<T>(string key) => Required(key).ConvertTo<T>();

    public List<T> List<T>(string key) => Record<List<T>>(key);

    JToken Required(string key) =>
        Has(key) ? json[key]! : throw new InvalidDataException($"The answer lacks \"{key}\".");
}
