namespace Velquin.Engine;

/// <summary>
/// Where the window or the driver puts what the player does, in design units. Everything is delivered in order at the
/// start of the next frame, however much of it there is. Main thread only.
/// </summary>
public static class Input
{
    static readonly Queue<Action> s_pending = [];
    static Touch? s_touch;
    static TextInput? s_focus;

    static Input()
    {
        Statics.OnReset(() =>
        {
            s_pending.Clear();
            (s_touch, s_focus, BackPressed, PointerPosition) = (null, null, false, Vector2.Zero);
        });
        Stage.AddSystem(Phase.Input, Deliver);
        Stage.AddSystem(Phase.FixedStep, () => BackPressed = false);
    }

    public static Vector2 PointerPosition { get; private set; }

    /// <summary>True from the press of the back key until one fixed step has seen it.</summary>
    public static bool BackPressed { get; private set; }

    /// <summary>The field that has the keyboard. The window places the input method's candidates by it.</summary>
    public static TextInput? Focus
    {
        get => s_focus;
        internal set
        {
            var previous = s_focus;
            s_focus = value;
            if (previous != value)
                previous?.CommitComposition();
        }
    }

    public static bool WantsText => Focus is not null;

    /// <summary>A press beside the screen, in the bars of the window, begins no touch.</summary>
    public static void PointerDown(Vector2 point) =>
        s_pending.Enqueue(() =>
        {
            s_touch?.Cancel();
            (s_touch, PointerPosition) = (null, point);
            if (!Screen.Contains(point))
                return;
            var target = HitTest.At(point);
            if (target?.Owner != Focus?.Owner)
                Focus = null;
            s_touch = new Touch(point, target);
            s_touch.Begin();
        });

    public static void PointerMove(Vector2 point) =>
        s_pending.Enqueue(() =>
        {
            PointerPosition = point;
            s_touch?.Move(point);
        });

    public static void PointerUp(Vector2 point) =>
        s_pending.Enqueue(() =>
        {
            var touch = s_touch;
            (s_touch, PointerPosition) = (null, point);
            touch?.End(point);
        });

    /// <summary>Positive notches turn the wheel away from the player, which scrolls a list towards its start.</summary>
    public static void Wheel(Vector2 point, float notches) =>
        s_pending.Enqueue(() => Touch.DragHandlerFor(HitTest.At(point))?.OnWheel(notches));

    public static void PressBack() => s_pending.Enqueue(() => BackPressed = true);

    /// <summary>Finished text, typed or pasted. It replaces what was being composed.</summary>
    public static void Text(string text) => s_pending.Enqueue(() => Focus?.Type(text));

    /// <summary>The whole of what the input method is composing; empty when it has stopped.</summary>
    public static void Compose(string text) => s_pending.Enqueue(() => Focus?.Compose(text));

    public static void Key(EditKey key) => s_pending.Enqueue(() => Focus?.Press(key));

    static void Deliver()
    {
        while (s_pending.TryDequeue(out var deliver))
            EngineLog.Guard(deliver);
    }
}
