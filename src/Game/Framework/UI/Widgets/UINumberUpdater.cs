namespace Vantor;

/// <summary>A label that counts up to a new number. A lower number shows at once.</summary>
public sealed class UINumberUpdater : VBehaviour
{
    /// <summary>That of its own object, unless the template sets another.</summary>
    public Label? Label;

    /// <summary>How many fixed steps a change takes.</summary>
    public float UpdateFrame = 30;

    double m_targetValue;
    double m_currentValue;
    double m_deltaValue;

    public void SetValue(double value)
    {
        m_currentValue = m_targetValue = value;
        Show();
    }

    public void SetTargetValue(double value) =>
        (m_targetValue, m_deltaValue) = (value, (value - m_currentValue) / UpdateFrame);

    protected override void OnCreate() => Show();

    protected override void OnFixedUpdate()
    {
        if (m_currentValue == m_targetValue)
            return;
        m_currentValue = Math.Min(m_targetValue, m_currentValue + m_deltaValue);
        Show();
    }

    void Show() => (Label ??= GetComponent<Label>())?.Text = m_currentValue.ToPriceString();
}
