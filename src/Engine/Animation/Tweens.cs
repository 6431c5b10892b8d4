/*
 * Builds tweens over one property of an object or visual, pairing a getter with a setter that
 * interpolates. From wraps both in the begin function, which Tween calls once, in its first
 * advance past the delay, so a delayed tween picks up changes made while it waited.
 */
namespace Velquin.Engine;

/// <summary>The common tweens. Each starts from the value that its target has when its delay is over.</summary>
public static class Tweens
{
    public static Tween MoveTo(this SceneObject item, Vector2 position, double duration) =>
        From(item, () => item.Position, duration, (from, t) => item.Position = Vector2.Lerp(from, position, t));

    public static Tween OffsetTo(this SceneObject item, Vector2 offset, double duration) =>
        From(item, () => item.Offset, duration, (from, t) => item.Offset = Vector2.Lerp(from, offset, t));

    public static Tween ScaleTo(this SceneObject item, Vector2 scale, double duration) =>
        From(item, () => item.Scale, duration, (from, t) => item.Scale = Vector2.Lerp(from, scale, t));

    /// <summary>Takes no short cut: 720 from 0 is two turns.</summary>
    public static Tween RotateTo(this SceneObject item, float degrees, double duration) =>
        From(item, () => item.Rotation, duration, (from, t) => item.Rotation = float.Lerp(from, degrees, t));

    /// <summary>
    /// float.Lerp does not clamp: under Ease.OutBack, progress passes 1 before settling, so at 1.1
    /// a fade from 0 to 1 assigns 1.1.
    /// </summary>
    public static Tween FadeTo(this SceneObject item, float alpha, double duration) =>
        From(item, () => item.Alpha, duration, (from, t) => item.Alpha = float.Lerp(from, alpha, t));

    public static Tween TintTo(this Visual visual, Colour colour, double duration) =>
        From(visual, () => visual.Colour, duration, (from, t) => visual.Colour = Colour.Lerp(from, colour, t));

    static Tween From<T>(Entity target, Func<T> read, double duration, Action<T, float> apply) =>
        new(target, duration, () =>
        {
            // Captured once for all passes, so each loop repeats from the same value; reading it
            // every frame would compound the steps.
            var from = read();
            return t => apply(from, t);
        });
}
