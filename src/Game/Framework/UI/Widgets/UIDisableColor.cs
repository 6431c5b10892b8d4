/*
 * Swaps the colour of the widget on its own object and restores it later. SetDisabled chooses
 * between the two, and the InChildren methods pass the call to each UIDisableColor found, which
 * uses its own colours.
 */
namespace Vantor;

/// <summary>Greys its object's widget out, and gives it back the colour it had before the first time.</summary>
public sealed class UIDisableColor : Component
{
    public Colour disableColor = Colour.Grey;

    Colour? m_originalColor;

    public void ApplyDisableColor()
    {
        if (GetComponent<Widget>() is not { } target)
            return;
        // Recorded once, so that a second disable does not take the disabled colour for the
        // original.
        m_originalColor ??= target.Colour;
        target.Colour = disableColor;
    }

    public void ResetColor()
    {
        // Null until the first disable, so an earlier reset leaves the widget alone.
        if (m_originalColor is { } original)
            GetComponent<Widget>()?.Colour = original;
    }

    public void SetDisabled(bool disabled)
    {
        if (disabled)
            ApplyDisableColor();
        else
            ResetColor();
    }

    public void ApplyDisableColorInChildren() =>
        Owner.GetComponentsInChildren<UIDisableColor>().Each(item => item.ApplyDisableColor());

    public void ResetColorInChildren() =>
        Owner.GetComponentsInChildren<UIDisableColor>().Each(item => item.ResetColor());
}
