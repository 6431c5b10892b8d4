/*
 * Writes the runtime class name of a record under the shared class tag, so a CountableItem is
 * tagged "CountableItem".
 */
namespace Velquin.Rules;

public abstract class JsonSerializable : IJsonSerializable
{
    [JsonProperty(SerializeSettings.kClassTag)]
    public virtual string TypeName => GetType().Name;
}
