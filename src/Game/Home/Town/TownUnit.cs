/*
 * Moves a figure point by point along a path. The manager calls Initialize once and StartWalk for
 * each trip; OnFixedUpdate then steps towards m_positions[m_targetPositionIndex], pauses in
 * CoReachedTarget at each point in between, and reports the last one through the handler. While
 * m_isHalted is set no step is taken. A tap that is accepted replaces the running routine with
 * CoTouchAction, and both routines end in WalkOn, which lifts the halt.
 */
using System.Collections;

namespace Velquin.Game;

/// <summary>Walks a figure along a road, with a pause at every stop and a reaction to taps.</summary>
public sealed class TownUnit : VObjectBehaviour
{
    const int kTapsToGroggy = 10;
    const float kFadeSeconds = 0.5f;
    const float kPauseSeconds = 5;
    const float kRecoverySeconds = 2;

    VSpineUnit m_unit = null!;
    int m_touchCount;
    bool m_canTouch;

    /// <summary>Null between two walks.</summary>
    Vector2[]? m_positions;
    /// <summary>
    /// A walk starts with 1, since index 0 is where the figure appears.
    /// </summary>
    int m_targetPositionIndex;
    float m_moveSpeed;

    /// <summary>A pause or a reaction is keeping the unit where it is.</summary>
    bool m_isHalted;
    Action<TownUnit>? m_reachFinalPositionHandler;

    public string DigAction { get; set; } = MinerContext.kDefaultDigAction;

    public void Initialize(float moveSpeed, float relativeScale, Action<TownUnit> reachFinalPositionHandler)
    {
        (m_moveSpeed, m_reachFinalPositionHandler) = (moveSpeed, reachFinalPositionHandler);
        Owner.Scale = new Vector2(relativeScale);
        m_unit.Spine.Alpha = 0;
        Lw.SetName($"TownUnit.{Owner.Name}");
    }

    /// <summary>Vanishes, and after the delay appears at one end of the road.</summary>
    public void StartWalk(WayPoints waypoints, float delay)
    {
        Owner.SetParent(waypoints.Owner);
        (m_unit.SortingLayerName, m_unit.SortingOrder) = (waypoints.sortingLayer, waypoints.startOrder + 1);
        (m_positions, m_canTouch, m_unit.TouchEnabled, m_unit.Spine.Alpha) = (null, false, false, 0);
        // The path is picked only when the delay is over; until then m_positions is null and
        // OnFixedUpdate does nothing. Taps get a reaction only once the fade is complete.
        TweenEx
            .FadeIn(m_unit.Spine, kFadeSeconds, Ease.OutQuad)
            .After(delay)
            .OnStart(() =>
            {
                (m_positions, m_targetPositionIndex) = ([.. waypoints.GetRandomPath()], 1);
                Owner.Position = m_positions[0];
                WalkOn();
            })
            .OnComplete(() => m_canTouch = m_unit.TouchEnabled = true);
    }

    public void SetSortOrder(int sortingOrder) => m_unit.SortingOrder = sortingOrder;

    protected override void OnCreate() => m_unit = GetComponent<VSpineUnit>()!;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_unit.OnTap += OnTap;
        // A reaction that was cut short never gave the taps back.
        m_canTouch |= m_isHalted;
        // OnDisable stopped the routine that would have ended the halt, so the walk is resumed
        // here.
        WalkOn();
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        m_unit.OnTap -= OnTap;
        base.OnDisable();
    }

    protected override void OnFixedUpdate()
    {
        // After the last point the index equals the length, so the handler is called only once per
        // trip.
        if (m_isHalted || m_positions is null || m_targetPositionIndex >= m_positions.Length)
            return;
        var way = m_positions[m_targetPositionIndex] - Owner.Position;
        float step = m_moveSpeed * (float)Time.kFixedStep;
        if (way.Length() > step)
            Owner.Position += Vector2.Normalize(way) * step;
        else if (++m_targetPositionIndex < m_positions.Length)
            StartRoutine(CoReachedTarget());
        else
            m_reachFinalPositionHandler?.Invoke(this);
    }

    void OnTap()
    {
        // Taps during a reaction are counted too, so the count can pass ten before CoTouchAction
        // tests it.
        m_touchCount++;
        if (!m_canTouch)
            return;
        StopAllRoutines();
        StartRoutine(CoTouchAction());
    }

    IEnumerator CoReachedTarget()
    {
        m_isHalted = true;
        m_unit.PlayAnimation(RandomAction());
        yield return Wait.Seconds(kPauseSeconds);
        WalkOn();
    }

    IEnumerator CoTouchAction()
    {
        (m_isHalted, m_canTouch) = (true, false);
        bool isGroggy = m_touchCount >= kTapsToGroggy;
        if (isGroggy)
            m_touchCount = 0;
        yield return new WaitForSpineAnimation(m_unit.Spine, isGroggy ? "groggy" : RandomAction());
        m_unit.PlayIdleAnimation();
        // Taps work again during the recovery, and one made then starts a new reaction with the
        // unit still halted.
        m_canTouch = true;
        yield return Wait.Seconds(kRecoverySeconds);
        WalkOn();
    }

    string RandomAction() => Rng.Value < 0.5f ? "touch" : DigAction;

    void WalkOn()
    {
        m_isHalted = false;
        m_unit.PlayLoopAnimation("walk");
        UpdateDirection();
    }

    /// <summary>Figures are drawn facing left.</summary>
    void UpdateDirection()
    {
        // With no path the comparison with null is false, and the figure keeps its facing.
        if (m_targetPositionIndex < m_positions?.Length)
            m_unit.Spine.Skeleton.FlipX = Owner.Position.X <= m_positions[m_targetPositionIndex].X;
    }
}
