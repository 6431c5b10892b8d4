/*
 * Finds by reflection, once for each component class, which per-frame calls it overrides, so that
 * Enlist lists it only for those, and which companions AddComponent must add first.
 */
using System.Reflection;

namespace Velquin.Engine;

/// <summary>What the stage needs to know of a component class, found once.</summary>
sealed class ComponentTraits
{
    static readonly Dictionary<Type, ComponentTraits> s_known = [];

    ComponentTraits(Type type)
    {
        // The lookup returns the most derived version, so an override inherited from a class below
        // Component counts too.
        bool Overrides(string name) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType
            != typeof(Component);

        Updates = Overrides(Component.kUpdateName);
        FixedUpdates = Overrides(Component.kFixedUpdateName);
        LateUpdates = Overrides(Component.kLateUpdateName);
        // Attributes inherited from base classes count too.
        Companions =
        [
            .. type.GetCustomAttributes<RequiresAttribute>().Select(requires => requires.Companion).Reverse(),
        ];
    }

    public bool Updates { get; }
    public bool FixedUpdates { get; }
    public bool LateUpdates { get; }
    public Type[] Companions { get; }

    public static ComponentTraits Of(Type type) =>
        s_known.TryGetValue(type, out var traits) ? traits : s_known[type] = new ComponentTraits(type);
}
