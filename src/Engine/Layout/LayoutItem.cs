namespace Velquin.Engine;

public enum Placement
{
    /// <summary>Takes its turn among its siblings. The others neither take room nor move them.</summary>
    Flow,

    /// <summary>Inside the parent, touching it at the anchor.</summary>
    Docked,

    /// <summary>Centred on the parent's anchor, so it may straddle an edge.</summary>
    Pinned,

    /// <summary>As large as the parent, padding included.</summary>
    Fill,

    /// <summary>Stays wherever its position puts it.</summary>
    Free,
}

/// <summary>What an object asks of its parent's <see cref="Layout"/>. It is read when the parent next lays out.</summary>
public sealed class LayoutItem : Component
{
    public Placement Placement { get; set; }

    public Vector2 Anchor { get; set; } = Engine.Anchor.Center;

    /// <summary>Moves a docked or pinned object away from its anchor.</summary>
    public Vector2 Shift { get; set; }

    /// <summary>When set, it is this wide or as wide as its content: never stretched, but narrower when room is short.</summary>
    public float? PreferredWidth { get; set; }

    /// <summary>Its share of the room that the other children of a row or column leave.</summary>
    public float Grow { get; set; }

    /// <summary>Overrides the row's or column's alignment across it.</summary>
    public Align? Align { get; set; }
}
