namespace Vantor;

/// <summary>A layout of way points, unrolled into a tree when it is created, along which units stroll.</summary>
public sealed class WayPoints : VBehaviour
{
    public WayPointNode? startNode;

    // For the units that walk here.
    public string sortingLayer = SortingLayers.kWorld;
    public int startOrder;

    readonly GraphPath m_path = new();

    /// <summary>Local positions between the start and a random end, in either direction.</summary>
    public List<Vector2> GetRandomPath()
    {
        var isReversed = Rng.Range(0, 2) == 1;
        var path = m_path.SelectPath();
        if (isReversed)
            path.Reverse();
        return path;
    }

    public WayPointNode AddNode()
    {
        var node = new SceneObject($"Node {Owner.Children.Count}").SetParent(Owner).AddComponent<WayPointNode>();
        startNode ??= node;
        return node;
    }

    protected override void OnCreate()
    {
        if (startNode is not null)
            Unroll(m_path.AddFirst(startNode.Owner.Position), [startNode]);
    }

    /// <summary>A link back to a point already on the route is not followed.</summary>
    void Unroll(GraphPathNode node, WayPointNode[] route)
    {
        node.Name = route[^1].Owner.Name;
        foreach (var next in route[^1].neighbors.Where(next => !route.Contains(next)))
            Unroll(m_path.AddAfter(node, next.Owner.Position), [.. route, next]);
    }
}
