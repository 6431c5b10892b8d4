namespace Velquin.Game;

/// <summary>The animator states by which things come and go.</summary>
public static class Motion
{
    public static AnimatorState PopIn(string name, SceneObject item) =>
        new(name, Theme.kEnterSeconds, t =>
            Pose(item, Ease.OutQuad.Between(0, 0.5f, t), float.Lerp(0.8f, 1, Ease.OutBack.At(t)))
        );

    public static AnimatorState PopOut(string name, SceneObject item) =>
        new(name, Theme.kExitSeconds, t => Pose(item, 1 - Ease.InQuad.At(t), float.Lerp(1, 0.88f, Ease.InQuad.At(t))));

    public static AnimatorState FadeIn(string name, SceneObject item) =>
        new(name, Theme.kEnterSeconds, t => item.Alpha = Ease.OutQuad.At(t));

    public static AnimatorState FadeOut(string name, SceneObject item) =>
        new(name, Theme.kExitSeconds, t => item.Alpha = 1 - Ease.InQuad.At(t));

    static void Pose(SceneObject item, float alpha, float scale) =>
        (item.Alpha, item.Scale) = (alpha, new Vector2(scale));
}
