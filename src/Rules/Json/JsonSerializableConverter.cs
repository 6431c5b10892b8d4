using System.Collections.Concurrent;
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Velquin.Rules;

/// <summary>Reads a record as the class that its "#class" names. Only <see cref="JsonSerializable"/> classes can be named.</summary>
public sealed class JsonSerializableConverter : JsonCreationConverter<IJsonSerializable>
{
    static readonly ConcurrentDictionary<Assembly, ILookup<string, Type>> s_recordClasses = [];

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotImplementedException("Records are written by the ordinary contract.");

    /// <returns>An empty record of the right class; null, with a warning, when the class is unknown.</returns>
    public override IJsonSerializable? Create(Type objectType, JObject json)
    {
        var type = FieldExists(SerializeSettings.kClassTag, json)
            ? FindClass($"{json[SerializeSettings.kClassTag]}", objectType)
            : objectType;
        if (type == null)
            return null;
        if (type.IsAbstract || !type.IsAssignableTo(objectType))
            throw new JsonSerializationException($"{type.Name} cannot be read as {objectType.Name}.");
        return (IJsonSerializable?)Activator.CreateInstance(type, nonPublic: true);
    }

    public bool FieldExists(string fieldName, JObject json) => json.ContainsKey(fieldName);

    static Type? FindClass(string name, Type declared)
    {
        // A game and a server in one process may each have a class of the name: take the one that fits.
        var named = AppDomain
            .CurrentDomain.GetAssemblies()
            .SelectMany(assembly => s_recordClasses.GetOrAdd(assembly, RecordClasses)[name])
            .ToList();
        if (named.Count > 0)
            return named.Find(declared.IsAssignableFrom) ?? named[0];
        RulesLog.Warning(
            $"[JsonSerializableConverter] Unknow type: {name} (Removed from soruce code or TypeName invalid)"
        );
        return null;
    }

    static ILookup<string, Type> RecordClasses(Assembly assembly)
    {
        var rules = typeof(JsonSerializable).Assembly;
        var canHoldRecords =
            assembly == rules || assembly.GetReferencedAssemblies().Any(used => used.Name == rules.GetName().Name);
        return (canHoldRecords ? assembly.GetTypes() : [])
            .Where(type => type.IsSubclassOf(typeof(JsonSerializable)))
            .ToLookup(type => type.Name);
    }
}
