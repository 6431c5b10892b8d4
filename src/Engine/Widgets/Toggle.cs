namespace Velquin.Engine;

/// <summary>A button that is on or off. It notifies once at its start with its opening value, and never before.</summary>
public class Toggle : Button
{
    bool m_value;

    /// <summary>In a group, the old toggle's "off" comes before the new one's "on".</summary>
    public event Action<Toggle>? Changed;

    public ToggleGroup? Group
    {
        get;
        set
        {
            field = value;
            if (m_value)
                value?.Choose(this, notify: false);
        }
    }

    /// <summary>Setting a new value notifies.</summary>
    public bool Value
    {
        get => m_value;
        set => Set(value, notify: true);
    }

    public void Set(bool value, bool notify)
    {
        if (m_value == value)
            return;
        if (value)
            Group?.Choose(this, notify);
        ChangeState(ref m_value, value);
        if (notify && HasStarted)
            Changed?.Invoke(this);
    }

    protected override void OnStart() => Changed?.Invoke(this);

    protected override void OnClick()
    {
        Value = !Value || Group is { AllowNone: false };
        base.OnClick();
    }
}
