namespace Vantor;

/// <summary>Plays a state from its beginning, and waits until it has played once or another has taken over.</summary>
public sealed class WaitForAnimatorPlay : IWait
{
    readonly Animator? m_animator;
    readonly string m_stateName;

    public WaitForAnimatorPlay(Animator? animator, string stateName)
    {
        m_stateName = stateName;
        if (!animator.IsAlive())
            Log.Warning("Animator not found, {0}", stateName);
        else if (!animator.HasState(stateName))
            Log.Missing("Animator state({1}) not found, {0}", animator.Owner.Name, stateName);
        else
            (m_animator = animator).Play(stateName);
    }

    public bool KeepWaiting => m_animator.IsAlive() && m_animator.IsIn(m_stateName) && m_animator.NormalizedTime <= 1;
}
