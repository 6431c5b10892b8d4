namespace Vantor;

public sealed class WayPointNode : Component
{
    /// <summary>The way points that can be reached from here.</summary>
    public List<WayPointNode> neighbors = [];
}
