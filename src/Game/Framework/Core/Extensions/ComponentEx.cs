namespace Vantor;

public static class ComponentEx
{
    public static void SetActive(this Component component, bool value) => component.Owner.SetActive(value);

    public static bool IsActiveSelf(this Component component) => component.Owner.ActiveSelf;

    public static string GetHierarchyPath(this Component component) => component.Owner.GetHierarchyPath();

    /// <summary>Switches the hit areas of the object and its active children.</summary>
    public static void SetEnableTap(this Component component, bool enable)
    {
        foreach (var collider in component.Owner.GetComponentsInChildren<Collider>())
            collider.Enabled = enable;
    }

    /// <summary>The layer of the nearest panel or renderer, at or above the object, that names one.</summary>
    public static string GetSortingLayerName(this Component component)
    {
        for (var item = component.Owner; item != null; item = item.Parent)
            if ((item.GetComponent<Panel>()?.SortingLayer ?? item.GetComponent<Renderer>()?.SortingLayer) is { } layer)
                return layer;
        return SortingLayers.Names[0];
    }

    public static T? FindComponentWithTag<T>(this Component component, string tag)
        where T : class
    {
        if (Stage.FindWithTag(tag) is { } tagged)
        {
            if (tagged.GetComponent<T>() is { } found)
                return found;
            Log.Warning("{0} - Component '{1}' not found.", tagged.Name, typeof(T).Name);
        }
        Log.Warning("GameObject not found. (Tag:{0})", tag);
        return null;
    }

    /// <summary>The nearest above the object, leaving out the object itself.</summary>
    public static T? FindFirstParentComponent<T>(this Component component)
        where T : class => component.Owner.Parent?.GetComponentInParent<T>();

    /// <summary>Those at and below the object, skipping every subtree whose top carries a <typeparamref name="W"/>.</summary>
    public static T[] GetComponentsInChildrenWithout<T, W>(this Component component, bool includeInactive = false)
        where T : class
        where W : class
    {
        return [.. Collect(component.Owner)];

        IEnumerable<T> Collect(SceneObject item) =>
            item.Components.OfType<T>().Concat(item.Children.Where(IsIncluded).SelectMany(Collect));

        bool IsIncluded(SceneObject child) => (includeInactive || child.ActiveSelf) && child.GetComponent<W>() == null;
    }
}
