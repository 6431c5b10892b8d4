using Newtonsoft.Json.Serialization;

namespace Velquin.Rules;

/// <summary>Fills private setters and writes members in alphabetical order.</summary>
public sealed class FrameworkContractResolver : PrivateSetterContractResolver
{
    protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization) =>
        OrderedContractResolver.Sort(base.CreateProperties(type, memberSerialization));
}
