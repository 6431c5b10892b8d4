namespace Velquin.Engine;

/// <summary>
/// Touches anywhere on the screen, told after the widgets have had them. Nothing is told of a touch that began on a
/// collider that <see cref="Collider.BlocksGestures"/>, or on one inside such a collider's object.
/// </summary>
public static class Gestures
{
    static Gestures() => Statics.OnReset(() => TouchStarted = Tapped = Swiped = null);

    public static event Action<Gesture>? TouchStarted;

    /// <summary>The pointer was released without having been dragged.</summary>
    public static event Action<Gesture>? Tapped;

    /// <summary>The pointer was released after a drag.</summary>
    public static event Action<Gesture>? Swiped;

    internal static void RaiseTouchStarted(Gesture gesture) => TouchStarted?.Invoke(gesture);

    internal static void RaiseEnded(Gesture gesture, bool dragged) => (dragged ? Swiped : Tapped)?.Invoke(gesture);
}
