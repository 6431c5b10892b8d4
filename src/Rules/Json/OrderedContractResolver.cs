/*
 * Puts a type's JSON properties in order of their written names, ignoring case, once the base
 * resolver has built them.
 */
using Newtonsoft.Json.Serialization;

namespace Velquin.Rules;

/// <summary>Writes members in alphabetical order: "Icon" before "ID".</summary>
public sealed class OrderedContractResolver : DefaultContractResolver
{
    internal static IList<JsonProperty> Sort(IList<JsonProperty> properties) =>
        [.. properties.OrderBy(property => property.PropertyName, StringComparer.OrdinalIgnoreCase)];

    /// <summary>
    /// Sorting after the base call makes the name outrank any explicit Order on a property.
    /// </summary>
    protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization) =>
        Sort(base.CreateProperties(type, memberSerialization));
}
