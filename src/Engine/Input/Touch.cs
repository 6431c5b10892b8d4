/*
 * Follows one pointer press from Begin, through Move calls, to End or Cancel, as Input delivers
 * them. The constructor settles the target, the drag handler and whether Gestures hears of it, so
 * these stay the same wherever the pointer goes. Drags go to a single handler at or above the
 * target, whereas presses and clicks go to components on the target's own object.
 */
namespace Velquin.Engine;

/// <summary>One press of the pointer, from down to up, and whom it is delivered to.</summary>
sealed class Touch
{
    /// <summary>A pointer that strays further than this is dragging, and no longer clicks.</summary>
    const float kDragThreshold = 16;

    readonly Vector2 m_start;
    readonly Collider? m_target;
    readonly IDragHandler? m_dragHandler;
    readonly bool m_isGesture;
    Vector2 m_last;
    bool m_isDragging;

    public Touch(Vector2 start, Collider? target)
    {
        (m_start, m_last, m_target) = (start, start, target);
        m_dragHandler = DragHandlerFor(target);
        m_isGesture = !AtAndAbove<Collider>(target).Any(collider => collider.BlocksGestures);
    }

    /// <summary>
    /// Checked at each use, because the handler chosen at the press may be disabled during the
    /// touch. Drags then go nowhere, not to the next handler up.
    /// </summary>
    IDragHandler? LiveDragHandler => m_dragHandler is Component { IsActiveAndEnabled: true } ? m_dragHandler : null;

    public static IDragHandler? DragHandlerFor(Collider? target) => AtAndAbove<IDragHandler>(target).FirstOrDefault();

    public void Begin()
    {
        m_dragHandler?.OnGrab();
        Tell(handler => handler.OnPress(true));
        if (m_isGesture)
            Gestures.RaiseTouchStarted(GestureTo(m_start));
    }

    public void Move(Vector2 point)
    {
        if (!m_isDragging)
        {
            // Exactly 16 away still clicks. Once passed, the limit is not tested again, so
            // returning to the start does not restore the click.
            if (Vector2.Distance(point, m_start) <= kDragThreshold)
                return;
            m_isDragging = true;
            Tell(handler => handler.OnPress(false));
        }
        // m_last stays at the start until the threshold is passed, so the first drag covers the
        // whole distance: down at 0 and a move to 20 gives a drag from 0 to 20.
        LiveDragHandler?.OnDrag(m_last, point);
        m_last = point;
    }

    public void End(Vector2 point)
    {
        // A release far from the last move thus counts as a drag, even if no move came between.
        Move(point);
        LiveDragHandler?.OnRelease();
        if (!m_isDragging)
        {
            // Something may have covered the target since the press, such as a dialog or the input block.
            bool isCovered = HitTest.At(point) != m_target && HitTest.At(m_start) != m_target;
            Tell(handler => handler.OnPress(false));
            if (!isCovered)
                Tell(handler => handler.OnClick());
        }
        if (m_isGesture)
            Gestures.RaiseEnded(GestureTo(point), m_isDragging);
    }

    /// <summary>Lets go without a click or a gesture.</summary>
    public void Cancel()
    {
        LiveDragHandler?.OnRelease();
        if (!m_isDragging)
            Tell(handler => handler.OnPress(false));
    }

    Gesture GestureTo(Vector2 point) => new(m_start, point, m_target.IsAlive() ? m_target.Owner : null);

    void Tell(Action<IPressHandler> news)
    {
        // Loops over a copy, so a handler may add or remove components while it is being told.
        foreach (var component in m_target?.Owner.Components.ToArray() ?? [])
        {
            if (component.IsActiveAndEnabled && component is IPressHandler handler)
                EngineLog.Guard(() => news(handler));
        }
    }

    static IEnumerable<T> AtAndAbove<T>(Collider? target)
    {
        for (var item = target?.Owner; item is not null; item = item.Parent)
        {
            foreach (var found in item.Components.Where(component => component.IsActiveAndEnabled).OfType<T>())
                yield return found;
        }
    }
}
