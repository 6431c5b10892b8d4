namespace Velquin.Game;

/// <summary>Makes a button sink while pressed, sound when clicked, and turn grey or fade while disabled.</summary>
public sealed class ButtonLook : Component
{
    public const string kClickSound = "sfx_click";
    public const string kToggleSound = "sfx_tab";

    const float kSinkDistance = 5;
    const float kDisabledAlpha = 0.45f;

    Vector2 m_restingScale = Vector2.One;
    Tween? m_tween;
    float m_sunk;
    bool m_isPressed;
    bool m_isEnabled = true;

    /// <summary>The raised box that takes the tone. Without one the whole object sinks and fades.</summary>
    public Box? Face { get; init; }

    public string? Sound { get; set; } = kClickSound;

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            Paint();
        }
    }

    SceneObject Body => Face?.Owner ?? Owner;
    Button Button => GetComponent<Button>()!;

    protected override void OnCreate()
    {
        Button.StateChanged += Show;
        Button.Clicked += PlaySound;
        Show();
    }

    protected override void OnCloned()
    {
        Button.StateChanged -= Show;
        Button.Clicked -= PlaySound;
        m_tween = null;
    }

    void PlaySound()
    {
        if (Sound is not null && AudioManager.IsInstantiate)
            AudioManager.PlaySound(Sound);
    }

    void Show()
    {
        if (m_isEnabled != Button.IsEnabled)
        {
            m_isEnabled = Button.IsEnabled;
            if (Face is null)
                Owner.Alpha = m_isEnabled ? 1 : kDisabledAlpha;
        }
        Paint();

        if (m_isPressed == Button.IsPressed)
            return;
        m_isPressed = Button.IsPressed;
        if (m_isPressed && m_tween is not { IsPlaying: true })
            m_restingScale = Body.Scale;
        m_tween?.Kill();

        // It sinks at once, so that even a click within one frame is seen to spring back.
        if (m_isPressed)
            Sink(1);
        else
            m_tween = Tween.To(this, m_sunk, 0, 0.2, Sink).Eased(Ease.OutBack).Unscaled();
    }

    void Paint()
    {
        if (Face is not null)
            (m_isEnabled ? Tone : Tone.Disabled).Paint(Face);
    }

    void Sink(float depth)
    {
        m_sunk = depth;
        float width = Math.Max(Theme.kTapTarget, GetComponent<Widget>()?.Size.X ?? 0);
        Body.Scale = m_restingScale * (1 - depth * 1.6f * kSinkDistance / width);
        Face?.Owner.Offset = new Vector2(0, -depth * kSinkDistance / 2);
    }
}
