namespace Velquin.Game;

/// <summary>Shows a toggle's value.</summary>
sealed class ToggleLook : Component
{
    const float kKnobTravel = 22;

    bool? m_shown;

    public SceneObject? WhenOn { get; init; }
    public SceneObject? WhenOff { get; init; }

    /// <summary>A tab's text: bright while on, muted while off.</summary>
    public Label? Caption { get; init; }

    /// <summary>A switch's knob: to the right while on, to the left while off.</summary>
    public SceneObject? Knob { get; init; }

    Toggle Toggle => GetComponent<Toggle>()!;

    protected override void OnCreate()
    {
        Toggle.StateChanged += Show;
        Show();
    }

    protected override void OnCloned() => Toggle.StateChanged -= Show;

    void Show()
    {
        bool isOn = Toggle.Value;
        if (m_shown == isOn)
            return;
        WhenOn?.SetActive(isOn);
        WhenOff?.SetActive(!isOn);
        Caption?.Colour = isOn ? Colour.White : Theme.MutedOnDark;
        Caption?.Outline = isOn ? Theme.kTextOutline : 0;

        var knobOffset = new Vector2(isOn ? kKnobTravel : -kKnobTravel, 0);
        if (m_shown is null)
            Knob?.Offset = knobOffset;
        else
            Knob?.OffsetTo(knobOffset, Theme.kExitSeconds).Unscaled();
        m_shown = isOn;
    }
}
