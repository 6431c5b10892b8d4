/*
 * Lets Json.NET fill a property through a setter of any visibility.
 */
using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Velquin.Rules;

/// <summary>Fills properties whose setter is not public.</summary>
public class PrivateSetterContractResolver : DefaultContractResolver
{
    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        // SetMethod finds non-public setters too; a get-only property has none, and the OR keeps
        // whatever the base already allowed.
        property.Writable |= member is PropertyInfo { SetMethod: not null };
        return property;
    }
}
