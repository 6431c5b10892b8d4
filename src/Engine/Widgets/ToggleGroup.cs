namespace Velquin.Engine;

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup : Component
{
    Toggle? m_chosen;

    /// <summary>Whether a click may turn off the one that is on. Code always may.</summary>
    public bool AllowNone { get; set; }

    internal void Choose(Toggle toggle, bool notify)
    {
        var previous = m_chosen;
        m_chosen = toggle;
        if (previous != toggle && previous.IsAlive())
            previous.Set(false, notify);
    }
}
