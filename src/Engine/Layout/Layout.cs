/*
 * Runs layout in two passes over a tree of widgets. Invalidate drops the cached measurements from
 * a layout up to its topmost layout ancestor and queues that root. Flush then measures each root
 * through WidthOf and HeightOf, which descend into nested layouts, and Resize starts Run, whose
 * Arrange calls Place on the children and so resizes them in turn. Subclasses supply only the
 * measuring and arranging of children in the flow; the base class places the others afterwards.
 */
using SkiaSharp;

namespace Velquin.Engine;

/// <summary>
/// Sizes and places the widgets directly below its own widget, skipping hidden ones. It runs before the next drawing
/// or hit test, and only after something changed. It sets each child's <see cref="SceneObject.Position"/> and leaves
/// <see cref="SceneObject.Offset"/> to animations. Widths are settled first; heights follow, because text wraps.
/// </summary>
[Requires(typeof(Widget))]
public abstract class Layout : Component
{
    static readonly Queue<Layout> s_dirtyRoots = [];

    bool m_dirty = true;
    /// <summary>
    /// True while this layout waits in s_dirtyRoots, which keeps it from being queued twice.
    /// </summary>
    bool m_queued;
    Vector2 m_arrangedSize;
    /// <summary>
    /// Both caches include the padding and last until Invalidate. The height is kept for one width
    /// only, since another width can wrap text differently.
    /// </summary>
    float? m_naturalWidth;
    (float Width, float Height)? m_naturalHeight;

    static Layout()
    {
        Statics.OnReset(s_dirtyRoots.Clear);
        Stage.AddSystem(Phase.Layout, Flush);
    }

    public Insets Padding
    {
        get;
        set => Change(ref field, value);
    }

    protected Widget Widget => Owner.GetComponent<Widget>()!;

    /// <summary>Brings every layout up to date now, for code that must read a size or a place in the same frame.</summary>
    public static void Flush()
    {
        while (s_dirtyRoots.TryDequeue(out var root))
        {
            // Cleared before the work, so an Invalidate during it can queue the root again, and
            // this same loop picks it up.
            root.m_queued = false;
            // A root may have been destroyed, hidden or moved under another layout since it was
            // queued. In the last case the parent layout sizes it.
            if (!root.IsAlive() || !root.Owner.ActiveInHierarchy || root.ParentLayout != null)
                continue;
            float width = WidthOf(root.Widget);
            Resize(root.Widget, new Vector2(width, HeightOf(root.Widget, width)));
        }
    }

    /// <summary>Asks for this layout, and those that depend on its size, to run again.</summary>
    public void Invalidate()
    {
        m_dirty = true;
        m_naturalWidth = null;
        m_naturalHeight = null;
        // A hidden layout only keeps its dirty mark; OnEnable invalidates again when it shows.
        if (Owner is not { ActiveInHierarchy: true })
            return;
        if (ParentLayout is { } parent)
            parent.Invalidate();
        else if (!m_queued)
        {
            m_queued = true;
            s_dirtyRoots.Enqueue(this);
        }
    }

    Layout? ParentLayout => Owner.Parent?.GetComponent<Layout>();

    protected override void OnCreate() => Owner.ChildrenChanged += Invalidate;

    protected override void OnEnable() => Invalidate();

    /// <summary>
    /// The clone itself is not in the queue. If the flag came over as true, Invalidate would never
    /// enqueue it.
    /// </summary>
    protected internal override void OnCloned() => m_queued = false;

    /// <summary>The width that the children would like, without padding.</summary>
    protected abstract float MeasureWidth(List<Widget> children);

    protected abstract float MeasureHeight(List<Widget> children, float width);

    /// <summary>Calls <see cref="Place"/> for each child. In <paramref name="area"/> y points down.</summary>
    protected abstract void Arrange(List<Widget> children, SKRect area);

    protected void Change<T>(ref T setting, T value)
    {
        // Does not compare with the old value, so setting an equal one also costs a new layout.
        setting = value;
        Invalidate();
    }

    protected static float WidthOf(Widget widget)
    {
        if (widget.FixedSize.X > 0)
            return widget.FixedSize.X;
        float width = Math.Max(widget.NaturalWidth, widget.GetComponent<LayoutItem>()?.PreferredWidth ?? 0);
        if (widget.GetComponent<Layout>() is not { } layout)
            return width;
        // The widest claim wins: with a natural width of 50, a preferred one of 80, and children
        // of 100 with 20 of padding, the result is 120.
        layout.m_naturalWidth ??= layout.MeasureWidth(layout.FlowingChildren()) + layout.Padding.Horizontal;
        return Math.Max(width, layout.m_naturalWidth.Value);
    }

    /// <summary>The width of a child that has <paramref name="room"/> to itself.</summary>
    protected static float WidthWithin(Widget child, float room, bool stretch)
    {
        if (child.FixedSize.X > 0)
            return child.FixedSize.X;
        // In a room of 200, a stretched child without a preferred width gets 200. Any other gets
        // its own width, cut to 200 at most. A fixed width, handled above, may exceed the room.
        return stretch && child.GetComponent<LayoutItem>()?.PreferredWidth is null
            ? room
            : Math.Min(WidthOf(child), room);
    }

    protected static float HeightOf(Widget widget, float width)
    {
        if (widget.FixedSize.Y > 0)
            return widget.FixedSize.Y;
        if (widget.Owner.GetComponent<Layout>() is not { } layout)
            return widget.NaturalHeight(width);
        // An empty cache also differs from any width, so this covers the first measurement too.
        if (layout.m_naturalHeight?.Width != width)
        {
            float content = layout.MeasureHeight(layout.FlowingChildren(), width - layout.Padding.Horizontal);
            layout.m_naturalHeight = (width, content + layout.Padding.Vertical);
        }
        return Math.Max(widget.NaturalHeight(width), layout.m_naturalHeight.Value.Height);
    }

    protected static void Place(Widget child, float left, float top, float width, float height)
    {
        // Turns a top left corner with y down into the pivot's position with y up. Left 10, top
        // 20, size 100 by 40 and pivot (0.5, 0.5) give (60, -40).
        child.Owner.Position = new Vector2(left + width * child.Pivot.X, -top - height * (1 - child.Pivot.Y));
        Resize(child, new Vector2(width, height));
    }

    /// <summary>How far from the start something goes when <paramref name="spare"/> room is left over.</summary>
    protected static float Indent(Align align, float spare) =>
        align switch
        {
            Align.Start => 0,
            Align.End => spare,
            _ => spare / 2,
        };

    static void Resize(Widget widget, Vector2 size)
    {
        // Must come before Run, which reads this size back through Widget.Frame. A clean layout
        // whose size is unchanged is not run, which spares its whole subtree.
        widget.SetLaidOutSize(size);
        if (widget.Owner.GetComponent<Layout>() is { } layout && (layout.m_dirty || layout.m_arrangedSize != size))
            layout.Run(size);
    }

    /// <summary>
    /// The dirty mark goes before arranging, so an Invalidate raised meanwhile is not wiped out.
    /// </summary>
    void Run(Vector2 size)
    {
        (m_dirty, m_arrangedSize) = (false, size);
        var frame = Widget.Frame;
        var (left, top, right, bottom) = Padding;
        Arrange(
            FlowingChildren(),
            new SKRect(frame.Left + left, frame.Top + top, frame.Right - right, frame.Bottom - bottom)
        );

        // These children get the whole frame, not the padded area, and never add to the measured
        // size.
        foreach (var child in Owner.Children)
        {
            if (child.ActiveSelf && child.GetComponent<LayoutItem>() is { Placement: not Placement.Flow } item)
                PlaceOutOfFlow(item, frame);
        }
    }

    static void PlaceOutOfFlow(LayoutItem item, SKRect frame)
    {
        // The item's anchor has y up and the frame y down, hence the flip. In a frame of 200 by
        // 100 from (-100, -50), anchor (1, 1) gives the point (100, -50), the top right corner.
        var anchor = new Vector2(item.Anchor.X, 1 - item.Anchor.Y);
        var point = new Vector2(frame.Left, frame.Top) + anchor * new Vector2(frame.Width, frame.Height);
        point += new Vector2(item.Shift.X, -item.Shift.Y);
        if (item.Owner.GetComponent<Widget>() is not { } widget)
        {
            if (item.Placement != Placement.Free)
                item.Owner.Position = new Vector2(point.X, -point.Y);
            return;
        }
        if (item.Placement == Placement.Fill)
        {
            Place(widget, frame.Left, frame.Top, frame.Width, frame.Height);
            return;
        }

        float width = item.Align == Align.Stretch ? WidthWithin(widget, frame.Width, stretch: true) : WidthOf(widget);
        var size = new Vector2(width, HeightOf(widget, width));
        // Docked keeps the widget inside the frame: at that corner, a size of 40 by 20 starts at
        // (60, -50). Otherwise its middle lies on the point.
        var corner = point - size * (item.Placement == Placement.Docked ? anchor : Anchor.Center);
        // A free item is only sized; its position is left alone.
        if (item.Placement == Placement.Free)
            Resize(widget, size);
        else
            Place(widget, corner.X, corner.Y, size.X, size.Y);
    }

    List<Widget> FlowingChildren()
    {
        var children = new List<Widget>(Owner.Children.Count);
        foreach (var child in Owner.Children)
        {
            // A child without a LayoutItem flows too, but one without a widget has no size and is
            // left out.
            bool flows = child.GetComponent<LayoutItem>() is null or { Placement: Placement.Flow };
            if (child.ActiveSelf && flows && child.GetComponent<Widget>() is { } widget)
                children.Add(widget);
        }
        return children;
    }
}
