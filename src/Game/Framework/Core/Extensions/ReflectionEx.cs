/*
 * Helpers that look up attributes and public constants by reflection.
 */
using System.Reflection;

namespace Vantor;

public static class ReflectionEx
{
    /// <summary>
    /// Takes the first of several matches, where the library's own single lookup would throw.
    /// </summary>
    public static A? GetCustomAttribute<A>(this MemberInfo member, bool inherit)
        where A : Attribute => member.GetCustomAttributes<A>(inherit).FirstOrDefault();

    public static bool TryAttributeAction<A>(this MemberInfo member, Action<A> existAction)
        where A : Attribute
    {
        if (GetCustomAttribute<A>(member, inherit: true) is not { } attribute)
            return false;
        existAction(attribute);
        return true;
    }

    /// <summary>
    /// IsLiteral keeps const fields and drops static readonly ones; FlattenHierarchy adds the
    /// public constants of base classes.
    /// </summary>
    public static IEnumerable<FieldInfo> GetConstants(this Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            .Where(field => field.IsLiteral);

    /// <summary>
    /// Constants belong to the type, so GetValue needs no instance.
    /// </summary>
    public static IEnumerable<T> GetConstantValues<T>(this Type type) =>
        type.GetConstants()
            .Where(field => field.FieldType.IsAssignableFrom(typeof(T)))
            .Select(field => (T)field.GetValue(null)!);
}
