namespace Velquin.Game;

/// <summary>The animator states by which things come and go.</summary>
public static class Motion
{
    /// <param name="swelling">The part that grows, when the rest should only fade in.</param>
    public static AnimatorState PopIn(string name, SceneObject item, SceneObject? swelling = null) =>
        new(name, Theme.kEnterSeconds, t =>
        {
            item.Alpha = Ease.OutQuad.Between(0, 0.5f, t);
            (swelling ?? item).Scale = new Vector2(float.Lerp(0.8f, 1, Ease.OutBack.At(t)));
        });

    public static AnimatorState PopOut(string name, SceneObject item) => new(name, Theme.kExitSeconds, t =>
        {
            item.Alpha = 1 - Ease.InQuad.At(t);
            item.Scale = new Vector2(float.Lerp(1, 0.88f, Ease.InQuad.At(t)));
        });

    /// <summary>Slides into its place from that far away.</summary>
    public static AnimatorState SlideIn(string name, SceneObject item, Vector2 from) =>
        new(name, Theme.kEnterSeconds, t => item.Offset = from * (1 - Ease.OutCubic.At(t)));

    public static AnimatorState SlideOut(string name, SceneObject item, Vector2 to) =>
        new(name, Theme.kExitSeconds, t => item.Offset = to * Ease.InQuad.At(t));

    public static AnimatorState FadeIn(string name, SceneObject item) =>
        new(name, Theme.kEnterSeconds, t => item.Alpha = Ease.OutQuad.At(t));

    public static AnimatorState FadeOut(string name, SceneObject item) =>
        new(name, Theme.kExitSeconds, t => item.Alpha = 1 - Ease.InQuad.At(t));
}
