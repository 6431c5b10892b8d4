namespace Velquin.Game;

/// <summary>The four pads, and above them whose turn it is and how far the tune has got.</summary>
public sealed class VitalConsole : Component
{
    static readonly Colour s_dimmed = Colour.Rgb(0x7468A8);

    /// <summary>In the order of their numbers.</summary>
    public Sprite[] pads = [];
    public Label roundLabel = null!;
    public Label prompt = null!;
    public ProgressBar progress = null!;
    public Label progressLabel = null!;

    int m_notes;
    int m_notesSounded;
    Colour m_restingTint;

    public SceneObject PadOf(MiniGameVital.ButtonNumbers number) => SpriteOf(number).Owner;

    public void BeginRound(int round, int notes)
    {
        roundLabel.Text = Localization.Format("UI_MINIGAME_PLAY_ROUND", round);
        m_notes = notes;
        ShowProgress(0);
        Announce("UI_MINIGAME_PLAY_WATCH", Theme.Cyan, s_dimmed);
    }

    public void HandOver()
    {
        ShowProgress(0);
        Announce("UI_MINIGAME_PLAY_YOUR_TURN", Theme.Gold, Colour.White);
    }

    public void Applaud()
    {
        AudioManager.PlaySound("sfx_reward");
        Announce("UI_MINIGAME_PLAY_WELL_DONE", Theme.Green, Colour.White);
    }

    /// <summary>Lights a pad and plays its note. It is dark again within the time given, so that a repeat can be seen.</summary>
    public void Sound(MiniGameVital.ButtonNumbers number, float seconds)
    {
        AudioManager.PlaySound($"sfx_note_{(int)number}");
        ShowProgress(m_notesSounded + 1);
        var pad = Light(number);
        pad.TintTo(m_restingTint, seconds * 0.3f).After(seconds * 0.5f);
    }

    /// <summary>Leaves only the pad lit that would have been right.</summary>
    public void Reveal(MiniGameVital.ButtonNumbers number)
    {
        Announce("UI_MINIGAME_PLAY_WRONG_NOTE", Theme.Pink, s_dimmed);
        Light(number);
    }

    Sprite SpriteOf(MiniGameVital.ButtonNumbers number) => pads[(int)number - 1];

    Sprite Light(MiniGameVital.ButtonNumbers number)
    {
        var pad = SpriteOf(number);
        Tween.KillAll(pad);
        pad.Colour = Colour.White;
        pad.Owner.Punch(0.14f);
        return pad;
    }

    void ShowProgress(int notesSounded)
    {
        m_notesSounded = notesSounded;
        progress.Value = (float)notesSounded / m_notes;
        progressLabel.Text = m_notes > 0 ? $"{notesSounded} / {m_notes}" : "";
    }

    void Announce(string key, Colour colour, Colour padTint)
    {
        (prompt.Text, prompt.Colour, m_restingTint) = (Localization.Get(key), colour, padTint);
        prompt.Owner.Punch(0.3f);
        foreach (var pad in pads)
        {
            Tween.KillAll(pad);
            pad.Colour = padTint;
        }
    }
}
