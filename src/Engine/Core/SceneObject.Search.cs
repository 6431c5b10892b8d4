namespace Velquin.Engine;

public sealed partial class SceneObject
{
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in m_components)
            if (component is T found)
                return found;
        return null;
    }

    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The nearest at or above this object.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Parent?.GetComponentInParent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class =>
        Tree(includeInactive).Select(item => item.GetComponent<T>()).FirstOrDefault(found => found is not null);

    /// <summary>A snapshot of those at and below this object, in tree order.</summary>
    /// <remarks>In loops: a query over each object's components boxed an enumerator for every object.</remarks>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var item in Tree(includeInactive))
        foreach (var component in item.m_components)
            if (component is T wanted)
                found.Add(wanted);
        return [.. found];
    }

    /// <summary>A child by name, or a descendant by a path of names joined by "/". Finds inactive ones too.</summary>
    public SceneObject? Find(string path) =>
        path.Split('/')
            .Aggregate((SceneObject?)this, (parent, name) => parent?.m_children.Find(child => child.Name == name));

    /// <summary>This object, then its descendants depth first.</summary>
    public IEnumerable<SceneObject> Tree(bool includeInactive = false)
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var item))
        {
            yield return item;
            for (var i = item.m_children.Count - 1; i >= 0; i--)
                if (includeInactive || item.m_children[i].ActiveSelf)
                    pending.Push(item.m_children[i]);
        }
    }
}
