/*
 * Spells actions in capitals, so that Aggregate is "AGGREGATE" in JSON.
 */
namespace Protocol;

public sealed class ActionConverter()
    : StrictEnumConverter<MongoCollection.Action>(action => action.ToString().ToUpperInvariant())
{
    public static readonly ActionConverter Singleton = new();
}
