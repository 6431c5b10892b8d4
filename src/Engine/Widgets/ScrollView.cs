using SkiaSharp;

namespace Velquin.Engine;

/// <summary>
/// A window onto its first child, moved by dragging and by the wheel. A flick glides on, and content pulled past an end
/// springs back. It runs on unscaled time. What lies outside the window is neither drawn nor hit.
/// </summary>
[Requires(typeof(Widget)), Requires(typeof(Panel)), Requires(typeof(Collider))]
public sealed class ScrollView : Layout, IDragHandler
{
    const float kFriction = 4;
    const float kSpring = 16;
    const float kOverpullResistance = 0.4f;
    const float kWheelStep = 110;
    const float kRestingSpeed = 8;

    SceneObject? m_content;
    float m_distance;
    float m_range;
    float m_speed;
    float m_draggedThisFrame;
    float? m_destination;
    bool m_isHeld;

    public bool Horizontal
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Without a fixed size the window grows with its content, up to this length.</summary>
    public float MaxLength
    {
        get;
        set => Change(ref field, value);
    } = 600;

    /// <summary>How far the content can move; 0 when all of it shows.</summary>
    public float Range
    {
        get
        {
            Flush();
            return m_range;
        }
    }

    /// <summary>How far it is scrolled from the top or left. Setting it stops any motion and stays within the range.</summary>
    public float Distance
    {
        get => m_distance;
        set
        {
            (m_speed, m_destination) = (0, null);
            MoveTo(Math.Clamp(value, 0, Range));
        }
    }

    /// <summary><see cref="Distance"/> as a fraction: exactly 0 at the start and 1 at the end.</summary>
    public float Value
    {
        get => Range > 0 ? Math.Clamp(m_distance / m_range, 0, 1) : 0;
        set => Distance = value * Range;
    }

    /// <summary>The length of the window.</summary>
    public float Length => Horizontal ? Widget.Size.X : Widget.Size.Y;

    public void ResetPosition() => Distance = 0;

    /// <summary>Brings something in the content as near to the middle of the window as the ends allow.</summary>
    public void Reveal(SceneObject item, bool glide = false)
    {
        Flush();
        float distance = m_distance - Along(Owner.ToLocal(item.WorldPosition) - Widget.Centre);
        if (glide)
            GlideTo(distance);
        else
            Distance = distance;
    }

    void IDragHandler.OnGrab() => (m_isHeld, m_speed, m_draggedThisFrame, m_destination) = (true, 0, 0, null);

    void IDragHandler.OnDrag(Vector2 from, Vector2 to)
    {
        float step = Along(Owner.ToLocal(to) - Owner.ToLocal(from));
        if (m_range <= 0 || !float.IsFinite(step))
            return;
        m_draggedThisFrame += step;
        float inside = Math.Clamp(m_distance + step, Math.Min(0, m_distance), Math.Max(m_range, m_distance));
        MoveTo(float.Lerp(inside, m_distance + step, kOverpullResistance));
    }

    void IDragHandler.OnRelease() => m_isHeld = false;

    void IDragHandler.OnWheel(float notches) => GlideTo((m_destination ?? m_distance) - notches * kWheelStep);

    protected override void OnDisable() => (m_isHeld, m_speed) = (false, 0);

    protected override void OnUpdate()
    {
        float seconds = Time.UnscaledDelta;
        if (m_isHeld)
        {
            // Smoothed, so that a pause before letting go leaves no speed and one uneven frame does not decide it.
            if (seconds > 0)
                m_speed = float.Lerp(m_speed, m_draggedThisFrame / seconds, 0.5f);
            m_draggedThisFrame = 0;
            return;
        }

        float goal = Math.Clamp(m_destination ?? m_distance, 0, m_range);
        if (Math.Abs(m_speed) > kRestingSpeed)
        {
            MoveTo(m_distance + m_speed * seconds);
            bool isPastAnEnd = m_distance < 0 || m_distance > m_range;
            m_speed *= MathF.Exp(-(isPastAnEnd ? kSpring * 4 : kFriction) * seconds);
        }
        else if (Math.Abs(goal - m_distance) > 0.5f)
            MoveTo(float.Lerp(goal, m_distance, MathF.Exp(-kSpring * seconds)));
        else
        {
            MoveTo(goal);
            m_destination = null;
        }
    }

    protected override float MeasureWidth(List<Widget> children) =>
        children is [var content, ..] ? Math.Min(WidthOf(content), Horizontal ? MaxLength : float.MaxValue) : 0;

    protected override float MeasureHeight(List<Widget> children, float width) =>
        children is not [var content, ..] ? 0
        : Horizontal ? HeightOf(content, WidthOf(content))
        : Math.Min(HeightOf(content, width), MaxLength);

    protected override void Arrange(List<Widget> children, SKRect area)
    {
        var panel = GetComponent<Panel>()!;
        (panel.ClipSize, panel.ClipOffset) = (Widget.Size, Widget.Centre);
        (m_content, m_range) = (null, 0);
        if (children is not [var content, ..])
            return;

        float width = Horizontal ? Math.Max(area.Width, WidthOf(content)) : area.Width;
        float height = Horizontal ? area.Height : Math.Max(area.Height, HeightOf(content, width));
        Place(content, area.Left, area.Top, width, height);
        m_content = content.Owner;
        m_range = Horizontal ? width - area.Width : height - area.Height;
        MoveTo(m_distance);
    }

    void GlideTo(float distance) => (m_speed, m_destination) = (0, Math.Clamp(distance, 0, m_range));

    /// <summary>How far the list scrolls when its content moves by <paramref name="movement"/>.</summary>
    float Along(Vector2 movement) => Horizontal ? -movement.X : movement.Y;

    void MoveTo(float distance)
    {
        m_distance = distance;
        m_content?.Offset = Horizontal ? new Vector2(-distance, 0) : new Vector2(0, distance);
    }
}
