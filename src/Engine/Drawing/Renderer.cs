namespace Velquin.Engine;

/// <summary>A figure, an effect or a loose picture. Enclosing panels clip it, but it may sort apart from them.</summary>
public abstract class Renderer : Visual, ISortable
{
    public string? SortingLayer
    {
        get;
        set => DrawList.Reorder(ref field, value);
    }

    public int SortingOrder
    {
        get;
        set => DrawList.Reorder(ref field, value);
    }
}
