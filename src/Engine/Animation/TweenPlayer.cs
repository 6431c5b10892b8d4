namespace Velquin.Engine;

/// <summary>Plays a tween whenever its object is shown: a spinning icon, a pulsing badge, a drifting cloud.</summary>
public sealed class TweenPlayer(Func<SceneObject, Tween> play) : Component
{
    Tween? m_tween;

    /// <summary>Once its tween has completed, it is not played again.</summary>
    public bool AutoKill { get; init; }

    /// <summary>An endless cycle on unscaled time; <paramref name="pose"/> gets the object and the time from 0 to 1.</summary>
    public static TweenPlayer Loop(double period, Action<SceneObject, float> pose) =>
        new(item => Tween.Run(item, period, t => pose(item, t)).Eased(Ease.Linear).Looping().Unscaled());

    public void Restart()
    {
        m_tween?.Kill();
        m_tween = play(Owner).OnComplete(() => Enabled = !AutoKill);
    }

    protected override void OnEnable() => Restart();

    protected override void OnDisable() => m_tween?.Kill();

    protected internal override void OnCloned() => m_tween = null;
}
