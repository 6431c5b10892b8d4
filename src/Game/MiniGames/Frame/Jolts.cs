namespace Velquin.Game;

/// <summary>Short movements that end where they began. Each replaces whatever tween the object had.</summary>
static class Jolts
{
    /// <summary>Swells by a share of its size, or shrinks for a negative one, and springs back.</summary>
    public static void Punch(this SceneObject item, float amount)
    {
        Tween.KillAll(item);
        Tween.To(item, 1 + amount, 1, 0.25, scale => item.Scale = new Vector2(scale)).Eased(Ease.OutBack);
    }

    public static void Shake(this SceneObject item, float reach, float seconds)
    {
        Tween.KillAll(item);
        Tween.Run(item, seconds, t => item.Offset = Wobble(t) * reach).Eased(Ease.Linear);
    }

    /// <summary>Three swings that die away, at a time from 0 to 1.</summary>
    public static Vector2 Wobble(float t) =>
        new Vector2(MathF.Sin(t * 3 * MathF.Tau), 0.4f * MathF.Sin(t * 4 * MathF.Tau)) * (1 - t);
}
