namespace Velquin.Engine;

/// <summary>
/// A node of the scene tree, holding components and children. A new object is detached and inert, so a template can
/// build a whole tree with its references; creation and enable calls run when the tree is put into a scene.
/// </summary>
public sealed partial class SceneObject : Entity
{
    readonly List<SceneObject> m_children = [];
    readonly List<Component> m_components = [];
    bool m_destroying;

    public SceneObject(string name, params IEnumerable<SceneObject> children)
    {
        Name = name;
        foreach (var child in children)
            child.SetParent(this);
    }

    /// <summary>Raised when a child is added, removed, moved among its siblings, shown or hidden.</summary>
    public event Action? ChildrenChanged;

    public string Name { get; set; }

    /// <summary>The template that built this object as its root, whatever the object has been named since.</summary>
    public string? TemplateName { get; internal set; }
    public string Tag { get; set; } = "";

    /// <summary>Which cameras see this object. Not inherited.</summary>
    public string Layer { get; set; } = Camera.kDefaultLayer;

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => m_children;
    public IReadOnlyList<Component> Components => m_components;

    /// <summary>Null while detached.</summary>
    public Scene? Scene { get; private set; }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In a scene, and active along with all its ancestors.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public int SiblingIndex
    {
        get => Parent?.m_children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.m_children.Remove(this);
            Parent.m_children.Insert(Math.Clamp(value, 0, Parent.m_children.Count), this);
            Parent.NotifyChildrenChanged();
        }
    }

    /// <summary>Creation, enable and disable calls of the whole subtree run inside the call, parents first.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active || m_destroying)
            return;
        ActiveSelf = active;
        Parent?.NotifyChildrenChanged();
        RefreshTree();
    }

    /// <summary>Keeps the local placement. A null parent is the root of the newest scene.</summary>
    public SceneObject SetParent(SceneObject? parent)
    {
        parent ??= Stage.UIRoot;
        if (parent.IsDestroyed || parent.IsUnder(this))
            throw new InvalidOperationException(
                $"{parent.Name} is destroyed or lies under {Name}, so it cannot be its parent."
            );
        if (m_destroying)
            return this;
        Detach();
        Parent = parent;
        parent.m_children.Add(this);
        parent.NotifyChildrenChanged();
        InvalidateWorld();
        RefreshTree();
        return this;
    }

    /// <summary>Adds children and returns this object, for templates.</summary>
    public SceneObject Add(params IEnumerable<SceneObject> children)
    {
        foreach (var child in children)
            child.SetParent(this);
        return this;
    }

    /// <summary>Adds components and returns this object, for templates.</summary>
    public SceneObject With(params IEnumerable<Component> components)
    {
        foreach (var component in components)
            AddComponent(component);
        return this;
    }

    /// <summary>True for <paramref name="ancestor"/> itself too.</summary>
    public bool IsUnder(SceneObject ancestor) => this == ancestor || Parent?.IsUnder(ancestor) == true;

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Required companions are added first. On an active object the component is created inside the call.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        foreach (var companion in ComponentTraits.Of(component.GetType()).Companions)
            if (!m_components.Exists(companion.IsInstanceOfType))
                AddComponent((Component)Activator.CreateInstance(companion)!);
        component.Owner = this;
        m_components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>A copy of this subtree with its current fields; references inside the subtree point into the copy.</summary>
    public SceneObject Clone(SceneObject? parent) => new Cloner().Clone(this).SetParent(parent);

    public override void DestroyImmediate()
    {
        if (m_destroying)
            return;
        m_destroying = true;
        RefreshTree();
        foreach (var component in m_components.ToArray())
            component.DestroyImmediate();
        foreach (var child in m_children.ToArray())
            child.DestroyImmediate();
        Detach();
        IsDestroyed = true;
    }

    public override string ToString() => Name;

    internal static SceneObject RootOf(Scene scene) => new(scene.Name) { Scene = scene, ActiveInHierarchy = true };

    internal void Remove(Component component) => m_components.Remove(component);

    /// <summary>Adds a copied component as it is: its companions are copied too.</summary>
    internal void Adopt(Component component) => m_components.Add(component);

    void Detach()
    {
        var parent = Parent;
        Parent = null;
        parent?.m_children.Remove(this);
        parent?.NotifyChildrenChanged();
    }

    void NotifyChildrenChanged()
    {
        if (Scene is not null)
            DrawList.Invalidate();
        ChildrenChanged?.Invoke();
    }

    /// <summary>Settles the flags of the whole subtree before any call, so that every call sees a finished tree.</summary>
    void RefreshTree()
    {
        if (Scene is null && Parent?.Scene is null)
            return;
        var affected = new List<Component>();
        UpdateFlags(affected);
        foreach (var component in affected)
            component.Refresh();
        if (!ActiveInHierarchy)
            RoutineRunner.StopInactive();
    }

    void UpdateFlags(List<Component> affected)
    {
        var scene = Parent is null ? Scene : Parent.Scene;
        var active = ActiveSelf && !m_destroying && (Parent?.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy && scene == Scene)
            return;
        (Scene, ActiveInHierarchy) = (scene, active);
        affected.AddRange(m_components);
        foreach (var child in m_children)
            child.UpdateFlags(affected);
    }
}
