using SkiaSharp;

namespace Velquin.Game;

/// <summary>While its object is active, the mask leaves a target lit. With a caption, the player is asked to tap it.</summary>
public sealed class TutorialFocus : Component
{
    /// <summary>A target that is neither a widget nor a tap area is taken for a figure that stands on it.</summary>
    static readonly Vector2 kFigureSize = new(190, 210);
    static readonly Vector2 kFigureMiddle = new(0, 44);

    public required TutorialMask mask;

    /// <summary>Names joined by "/"; other objects may lie between them. The target need not exist before its step.</summary>
    public required string path;

    public string? captionKey;

    /// <summary>Until this holds, the target is shown but takes no tap.</summary>
    public Func<bool>? isReady;

    /// <summary>Whether the tap goes on to the target's own button. Otherwise the chapter acts by an event.</summary>
    public bool pressesTarget;

    SceneObject? m_target;

    /// <summary>What <see cref="FindBounds"/> found last.</summary>
    public SceneObject? Target => m_target;

    /// <summary>Where the target is on the screen; null while it is not shown.</summary>
    public SKRect? FindBounds()
    {
        if (!m_target.IsAlive() || !m_target.ActiveInHierarchy)
            m_target = FindTarget();
        if (m_target is null)
            return null;
        if (m_target.GetComponent<Collider>() is { Size: { } size } area)
            return Around(area.WorldCentre, size);
        return m_target.GetComponent<Widget>() is { } widget
            ? WithEdges(widget)
            : Around(m_target.ToWorld(kFigureMiddle), kFigureSize);
    }

    /// <summary>
    /// The widget's bounds grown over what is pinned across its edge, such as a panel's close button and tag, so that
    /// the ring runs around them rather than through them.
    /// </summary>
    static SKRect WithEdges(Widget widget)
    {
        var bounds = widget.WorldBounds;
        foreach (var child in widget.Owner.Children)
        {
            if (child.ActiveInHierarchy && child.GetComponent<Widget>()?.WorldBounds is { } edge)
            {
                if (edge.IntersectsWith(bounds) && !bounds.Contains(edge))
                    bounds.Union(edge);
            }
        }
        return bounds;
    }

    public void Tap()
    {
        if (pressesTarget && m_target.IsAlive())
            m_target.GetComponent<IPressHandler>()?.OnClick();
        EventService.SendEvent(this, EventID.TUTO_MASK_CLICK);
    }

    protected override void OnEnable() => mask.Focus = this;

    protected override void OnDisable() => mask.Focus = null;

    static SKRect Around(Vector2 centre, Vector2 size) =>
        SKRect.Create(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);

    SceneObject? FindTarget() =>
        path.Split('/')
            .Aggregate(Stage.Roots.AsEnumerable(), (found, name) =>
                found.SelectMany(item => item.Tree()).Where(item => item.Name == name)
            )
            .FirstOrDefault(item => item.ActiveInHierarchy);
}
