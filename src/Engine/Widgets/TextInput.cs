using System.Globalization;

namespace Velquin.Engine;

/// <summary>One line of text that the player types. A click gives it the keyboard; a press elsewhere takes it away.</summary>
[Requires(typeof(Collider))]
public sealed class TextInput : Component, IPressHandler
{
    const double kBlinkSeconds = 1;

    string m_text = "";
    string m_composition = "";
    int m_caret;
    double m_editedAt;

    public event Action? Clicked;

    /// <summary>The player changed the text. Setting <see cref="Text"/> does not raise it.</summary>
    public event Action? Changed;

    /// <summary>The player pressed Enter.</summary>
    public event Action? Submitted;

    /// <summary>Shows the text. It must be left-aligned, on one line and without markup.</summary>
    public Label Label { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public SceneObject? Hint { get; set; }

    /// <summary>A child of the label that blinks where the next letter will go.</summary>
    public SceneObject? Caret { get; set; }

    /// <summary>The most UTF-16 units that can be typed.</summary>
    public int MaxLength { get; set; } = int.MaxValue;

    public bool HasFocus => Input.Focus == this;

    /// <summary>Without what an input method is still composing; that is added when the field loses the keyboard.</summary>
    public string Text
    {
        get => m_text;
        set
        {
            (m_text, m_composition, m_caret) = (value, "", value.Length);
            Show();
        }
    }

    public void Focus() => Input.Focus = this;

    void IPressHandler.OnClick()
    {
        Focus();
        Clicked?.Invoke();
    }

    internal void Type(string typed)
    {
        string accepted = "";
        foreach (var letter in typed.EnumerateRunes().Where(letter => !System.Text.Rune.IsControl(letter)))
        {
            if (m_text.Length + accepted.Length + letter.Utf16SequenceLength > MaxLength)
                break;
            accepted += letter;
        }
        m_composition = "";
        Replace(m_caret, m_caret, accepted);
    }

    internal void Compose(string composition)
    {
        m_composition = composition;
        Show();
    }

    internal void CommitComposition() => Type(m_composition);

    internal void Press(EditKey key)
    {
        // While it composes, the keys belong to the input method.
        if (m_composition != "")
            return;
        int previous = StringInfo.ParseCombiningCharacters(m_text).LastOrDefault(start => start < m_caret);
        int next = m_caret + StringInfo.GetNextTextElementLength(m_text, m_caret);
        switch (key)
        {
            case EditKey.Backspace:
                Replace(previous, m_caret, "");
                break;
            case EditKey.Delete:
                Replace(m_caret, next, "");
                break;
            case EditKey.Enter:
                Submitted?.Invoke();
                break;
            default:
                m_caret = key switch
                {
                    EditKey.Left => previous,
                    EditKey.Right => next,
                    EditKey.Home => 0,
                    _ => m_text.Length,
                };
                Show();
                break;
        }
    }

    protected override void OnDisable()
    {
        if (HasFocus)
            Input.Focus = null;
    }

    protected override void OnLateUpdate()
    {
        Caret?.Alpha = HasFocus && (Time.UnscaledNow - m_editedAt) % kBlinkSeconds < kBlinkSeconds * 0.6 ? 1 : 0;
        if (!HasFocus)
            return;
        int lettersBefore = m_composition.Length + m_caret;
        foreach (char unit in Label.Text.AsSpan(0, Math.Min(lettersBefore, Label.Text.Length)))
            lettersBefore -= char.IsLowSurrogate(unit) ? 1 : 0;
        Caret?.Position = new Vector2(Label.LeftOfLetter(lettersBefore), 0);
    }

    void Replace(int start, int end, string replacement)
    {
        string before = m_text;
        m_text = m_text[..start] + replacement + m_text[end..];
        m_caret = start + replacement.Length;
        Show();
        if (m_text != before)
            Changed?.Invoke();
    }

    void Show()
    {
        m_editedAt = Time.UnscaledNow;
        Label.Text = m_text.Insert(m_caret, m_composition);
        Hint?.SetActive(Label.Text == "");
    }
}
