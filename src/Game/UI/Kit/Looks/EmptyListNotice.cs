namespace Velquin.Game;

/// <summary>Shows its object while a grid is empty, but not for the moment in which a list is cleared and filled again.</summary>
sealed class EmptyListNotice(Grid grid) : Component
{
    const float kPatienceSeconds = 0.15f;

    float m_emptySeconds;

    protected override void OnEnable() => (m_emptySeconds, Owner.Alpha) = (0, 0);

    protected override void OnLateUpdate()
    {
        m_emptySeconds = grid.IsEmpty ? m_emptySeconds + Time.UnscaledDelta : 0;
        Owner.Alpha = Math.Clamp(m_emptySeconds / kPatienceSeconds - 1, 0, 1);
    }
}
