namespace Velquin.Game;

/// <summary>Short movements that end where they began. Each replaces whatever tween the object had.</summary>
static class Jolts
{
    public const string kPunch = "Punch";
    public const string kShake = "Shake";
    const float kPunchSeconds = 0.25f;

    /// <summary>Swells by a share of its size, or shrinks for a negative one, and springs back.</summary>
    public static void Punch(this SceneObject item, float amount)
    {
        Tween.KillAll(item);
        Tween.To(item, 1 + amount, 1, kPunchSeconds, scale => item.Scale = new Vector2(scale)).Eased(Ease.OutBack);
    }

    /// <summary>Gives a piece the same movement as its animator state <see cref="kPunch"/>.</summary>
    public static Piece Punching(this Piece piece, float amount, out Animator animator)
    {
        var punch = new AnimatorState(kPunch, kPunchSeconds, t =>
            piece.Root.Scale = new Vector2(float.Lerp(1 + amount, 1, Ease.OutBack.At(t)))
        );
        return piece.With(new Animator(punch), out animator);
    }

    public static void Shake(this SceneObject item, float reach, float seconds)
    {
        Tween.KillAll(item);
        Tween.Run(item, seconds, t => item.Offset = Wobble(t) * reach).Eased(Ease.Linear);
    }

    /// <summary>Gives a piece the same movement as its animator state <see cref="kShake"/>.</summary>
    public static Piece Shaking(this Piece piece, float reach, float seconds, out Animator animator) =>
        piece.With(
            new Animator(new AnimatorState(kShake, seconds, t => piece.Root.Offset = Wobble(t) * reach)),
            out animator
        );

    /// <summary>Three swings that die away, at a time from 0 to 1.</summary>
    public static Vector2 Wobble(float t) =>
        new Vector2(MathF.Sin(t * 3 * MathF.Tau), 0.4f * MathF.Sin(t * 4 * MathF.Tau)) * (1 - t);
}
