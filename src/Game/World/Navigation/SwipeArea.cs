/*
 * Filters the global swipe gesture down to left and right swipes that start in one area, and
 * raises an event for each. It listens only while enabled, and drops swipes while input is blocked
 * or a network wait is active.
 */
using SkiaSharp;

namespace Velquin.Game;

/// <summary>Reports the level swipes that begin on its object's widget, as that lay when it was created.</summary>
[Requires(typeof(Widget))]
public sealed class SwipeArea : VObjectBehaviour
{
    /// <summary>
    /// Measured along X alone: 59 to the side is ignored, 60 counts.
    /// </summary>
    public float minDistance = 60;

    SKRect m_rect;

    public event Action? onSwipeLeft;
    public event Action? onSwipeRight;

    /// <summary>
    /// Taken once, so moving the widget later does not move the area.
    /// </summary>
    protected override void OnCreate() => m_rect = GetComponent<Widget>()!.WorldBounds;

    protected override void OnEnable()
    {
        base.OnEnable();
        Gestures.Swiped += OnSwipe;
    }

    protected override void OnDisable()
    {
        Gestures.Swiped -= OnSwipe;
        base.OnDisable();
    }

    void OnSwipe(Gesture swipe)
    {
        if (
            InputBlock.IsOn()
            || NetWait.IsActive()
            || swipe.Direction is not (SwipeDirection.Left or SwipeDirection.Right)
        )
            return;
        if (
            Math.Abs(swipe.SwipeVector.X) < minDistance
            || !m_rect.Contains(swipe.StartPosition.X, swipe.StartPosition.Y)
        )
            return;
        bool isLeft = swipe.Direction == SwipeDirection.Left;
        Lw.Verbose("[{0}] Swipe, {0}", isLeft ? "L" : "R");
        (isLeft ? onSwipeLeft : onSwipeRight)?.Invoke();
    }
}
