namespace Velquin.Game;

/// <summary>Makes a spot's ore jump whenever its ring has grown, and turns the ring gold while it is full.</summary>
public sealed class OreLook : Component
{
    const float kPopSeconds = 0.7f;

    public ProgressBar progress = null!;
    public Sprite ring = null!;
    public Sprite icon = null!;

    /// <summary>The piece that flies out.</summary>
    public Sprite chip = null!;

    float? m_shown;
    float m_pop = 1;
    float m_side = 1;

    public void SetOre(int oreTid) => icon.SpriteName = chip.SpriteName = TypeID.GetIconName(oreTid);

    protected override void OnUpdate()
    {
        if (progress.Value > m_shown && m_pop >= 1)
            (m_pop, m_side) = (0, -m_side);
        m_shown = progress.Value;
        m_pop = Math.Min(1, m_pop + Time.Delta / kPopSeconds);

        bool isFull = progress.Value >= 1;
        ring.Colour = isFull ? Theme.Gold : Theme.Green;
        icon.Owner.Rotation = isFull ? 10 * (float)Math.Sin(Time.Now * 7) : 0;
        icon.Owner.Scale = new Vector2(float.Lerp(1.25f, 1, Ease.OutElastic.At(m_pop)));

        chip.Owner.Offset = new Vector2(m_side * 58 * m_pop, 250 * m_pop * (1.15f - m_pop));
        chip.Owner.Rotation = -m_side * 160 * m_pop;
        chip.Owner.Alpha = 1 - Ease.InExpo.At(m_pop);
    }
}
