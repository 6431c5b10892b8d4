namespace Vantor;

/// <summary>A tree of positions.</summary>
public sealed class GraphPath
{
    GraphPathNode? m_startNode;

    public GraphPathNode AddFirst(Vector2 position) => m_startNode = new GraphPathNode(position, m_startNode);

    public GraphPathNode AddAfter(GraphPathNode edge, Vector2 position) => new(position, edge);

    public List<Vector2> SelectPath() => SelectPathNodes().ConvertAll(node => node.Position);

    /// <summary>From the start to a leaf, taking a random branch at every fork.</summary>
    public List<GraphPathNode> SelectPathNodes()
    {
        var nodes = new List<GraphPathNode>();
        for (var node = m_startNode; node is not null; node = node.RandomChildNode())
            nodes.Add(node);
        return nodes;
    }
}
