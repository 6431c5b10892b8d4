/*
 * Adds itself to its parent's children when constructed, so a tree is built from the start towards
 * its leaves.
 */
namespace Vantor;

public sealed class GraphPathNode
{
    readonly List<GraphPathNode> m_children = [];

    internal GraphPathNode(Vector2 position, GraphPathNode? parent)
    {
        (Position, Parent) = (position, parent);
        parent?.m_children.Add(this);
    }

    public Vector2 Position { get; }
    public GraphPathNode? Parent { get; }
    public string Name { get; set; } = "";
    public int ChildCount => m_children.Count;

    /// <summary>
    /// GraphPath.SelectPathNodes ends its walk when this gives null.
    /// </summary>
    public GraphPathNode? RandomChildNode() => m_children.TakeRandom();
}
