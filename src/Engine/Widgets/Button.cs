namespace Velquin.Engine;

/// <summary>Makes its object's collider clickable. How it looks is left to whoever listens to <see cref="StateChanged"/>.</summary>
[Requires(typeof(Collider))]
public class Button : Component, IPressHandler
{
    public event Action? Clicked;

    /// <summary>It was pressed, released, enabled or disabled, or a toggle changed its value.</summary>
    public event Action? StateChanged;

    /// <summary>A disabled button takes no clicks, but still keeps them from what lies beneath.</summary>
    public bool IsEnabled
    {
        get;
        set => ChangeState(ref field, value);
    } = true;

    public bool IsPressed
    {
        get;
        private set => ChangeState(ref field, value);
    }

    void IPressHandler.OnPress(bool isDown) => IsPressed = isDown && IsEnabled;

    void IPressHandler.OnClick()
    {
        if (IsEnabled)
            OnClick();
    }

    protected virtual void OnClick() => Clicked?.Invoke();

    protected override void OnDisable() => IsPressed = false;

    protected void ChangeState(ref bool state, bool value)
    {
        if (state == value)
            return;
        state = value;
        StateChanged?.Invoke();
    }
}
