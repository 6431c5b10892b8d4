/*
 * Copies a subtree in two passes. The first builds every object and component and records each
 * original with its copy; the second walks the copied components' fields and swaps recorded
 * originals for their copies. The map is never emptied, so each clone needs a fresh instance.
 */
using System.Collections;
using System.Reflection;

namespace Velquin.Engine;

/// <summary>Copies a subtree, pointing the copy's fields, lists and handlers at the copy instead of the original.</summary>
sealed class Cloner
{
    const BindingFlags kOwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly OrderedDictionary<Entity, Entity> m_copies = [];

    public SceneObject Clone(SceneObject original)
    {
        var copy = CopyTree(original);
        foreach (var component in m_copies.Values.OfType<Component>())
        {
            // Reflection omits a base class's private fields, so each level is read in turn. It
            // stops before Component, whose fields CopyFor has already set.
            for (var type = component.GetType(); type != typeof(Component); type = type.BaseType!)
                foreach (var field in type.GetFields(kOwnFields))
                    field.SetValue(component, Redirect(field.GetValue(component)));
            // Components later in the map still hold the original's references here.
            component.OnCloned();
        }
        return copy;
    }

    SceneObject CopyTree(SceneObject original)
    {
        var copy = new SceneObject(original.Name, original.Children.Select(CopyTree))
        {
            TemplateName = original.TemplateName,
            Tag = original.Tag,
            Layer = original.Layer,
            Position = original.Position,
            Offset = original.Offset,
            Rotation = original.Rotation,
            Scale = original.Scale,
            Alpha = original.Alpha,
        };
        copy.SetActive(original.ActiveSelf);
        m_copies[original] = copy;
        foreach (var component in original.Components)
            copy.Adopt((Component)(m_copies[component] = component.CopyFor(copy)));
        return copy;
    }

    /// <summary>
    /// Entities outside the subtree stay as they are. Arrays and List&lt;&gt; are copied, nested
    /// ones too; other collections and structs pass unchanged, so a dictionary remains shared with
    /// the original.
    /// </summary>
    object? Redirect(object? value) =>
        value switch
        {
            Entity entity => m_copies.GetValueOrDefault(entity, entity),
            Delegate handlers => Delegate.Combine([.. handlers.GetInvocationList().Select(RedirectHandler)]),
            Array array => RedirectItems((IList)array.Clone()),
            IList list
                when list.GetType().IsGenericType && list.GetType().GetGenericTypeDefinition() == typeof(List<>) =>
                RedirectItems((IList)Activator.CreateInstance(list.GetType(), list)!),
            _ => value,
        };

    /// <summary>
    /// Static methods and lambdas' closures have no Entity as target, so those handlers are kept.
    /// </summary>
    Delegate RedirectHandler(Delegate handler) =>
        handler.Target is Entity target ? handler.Method.CreateDelegate(handler.GetType(), Redirect(target)) : handler;

    /// <summary>
    /// Overwrites in place, so callers pass a fresh copy.
    /// </summary>
    IList RedirectItems(IList items)
    {
        for (var i = 0; i < items.Count; i++)
            items[i] = Redirect(items[i]);
        return items;
    }
}
