namespace Velquin.Engine;

/// <summary>A panel or a renderer: something with a place of its own in the draw order.</summary>
public interface ISortable
{
    SceneObject Owner { get; }

    /// <summary>While null, the layer and order are those of the enclosing panel.</summary>
    string? SortingLayer { get; set; }
    int SortingOrder { get; set; }
}
