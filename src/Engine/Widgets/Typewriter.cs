namespace Velquin.Engine;

/// <summary>Reveals its object's label letter by letter, on unscaled time.</summary>
[Requires(typeof(Label))]
public sealed class Typewriter : Component
{
    float m_letters;

    public float LettersPerSecond { get; set; } = 40;
    public bool IsTyping { get; private set; }

    Label Label => GetComponent<Label>()!;

    /// <summary>Hides the text and begins at its first letter.</summary>
    public void Restart() => (IsTyping, m_letters, Label.VisibleLetters) = (true, 0, 0);

    /// <summary>Shows the whole text at once.</summary>
    public void Finish() => (IsTyping, Label.VisibleLetters) = (false, int.MaxValue);

    protected override void OnUpdate()
    {
        if (!IsTyping)
            return;
        m_letters += LettersPerSecond * Time.UnscaledDelta;
        Label.VisibleLetters = (int)m_letters;
        if (m_letters >= Label.LetterCount)
            Finish();
    }
}
