namespace Velquin.Engine;

/// <summary>The components that get one kind of update, in the order they were first enabled.</summary>
sealed class UpdateList(Action<Component> update)
{
    readonly List<Component> m_items = [];
    readonly HashSet<Component> m_listed = [];

    public void Add(Component component)
    {
        if (m_listed.Add(component))
            m_items.Add(component);
    }

    public void Run()
    {
        // Those enabled during the pass are appended, and have not started yet.
        for (int i = 0, count = m_items.Count; i < count; i++)
            if (m_items[i] is { IsActiveAndEnabled: true, HasStarted: true } component && !Stage.IsHeld(component))
                update(component);

        var kept = 0;
        for (var i = 0; i < m_items.Count; i++)
            if (m_items[i].IsActiveAndEnabled)
                m_items[kept++] = m_items[i];
            else
                m_listed.Remove(m_items[i]);
        m_items.RemoveRange(kept, m_items.Count - kept);
    }

    public void Clear()
    {
        m_items.Clear();
        m_listed.Clear();
    }
}
