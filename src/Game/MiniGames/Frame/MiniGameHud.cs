/*
 * Shows a play's score, clock and combo. SetDataSource subscribes to the play's clock and score,
 * which from then on update the widgets by themselves, while MiniGame pushes the combo through
 * SetComboCount. The subscriptions last until the next play or until the HUD is disabled.
 */
using R3;

namespace Velquin.Game;

/// <summary>A game's score, clock and combo.</summary>
public abstract class MiniGameHud : Component
{
    /// <summary>Below this share of the clock the bar turns red and throbs.</summary>
    const float kLowTime = 0.25f;

    public Label scoreLabel = null!;
    public ProgressBar progressTimer = null!;
    public Box timerFill = null!;

    /// <summary>On the badge.</summary>
    public Animator tweenCombo = null!;
    public Label comboCountLabel = null!;

    readonly RxSubscriber m_subscriber = new();
    float m_maxTime;

    /// <summary>The avatar's stat, and in another colour what the creatures add.</summary>
    public static string FormatStat(MiniGamePlayData data) =>
        data.BonusStat > 0 ? $"{data.AvatarStat}[E4E56D]+{data.BonusStat}[/c]" : $"{data.AvatarStat}";

    public virtual void SetDataSource(MiniGamePlayData data)
    {
        tweenCombo.SetActive(false);
        comboCountLabel.Text = "0";
        // Without this the last play's data would go on writing to the same labels.
        m_subscriber.Clear();
        // Has to be set before subscribing: a reactive property reports its current value at once,
        // and ShowTime divides by this.
        m_maxTime = data.RemainTime.Value;
        m_subscriber.Add(data.RemainTime.Subscribe(ShowTime));
        m_subscriber.Add(data.BaseScore.Subscribe(ShowScore));
    }

    public void SetComboCount(int combo)
    {
        tweenCombo.SetActive(combo > 0);
        if (combo <= 0)
            return;
        tweenCombo.Play("UP");
        comboCountLabel.Text = $"{combo}";
    }

    protected override void OnCreate() => tweenCombo.SetActive(false);

    protected override void OnDisable() => m_subscriber.Clear();

    /// <summary>
    /// For a clock that began at 60, 15 seconds left is still green and anything less is red. The
    /// throb moves only when the clock changes.
    /// </summary>
    void ShowTime(float seconds)
    {
        progressTimer.Value = seconds / m_maxTime;
        timerFill.Colour =
            progressTimer.Value < kLowTime
                ? Colour.Lerp(Theme.Red, Theme.PalePink, MathF.Abs(MathF.Sin((float)Time.Now * 8)) * 0.7f)
                : Theme.Green;
    }

    void ShowScore(long score)
    {
        scoreLabel.Text = score.ToPriceString();
        scoreLabel.Owner.Punch(0.25f);
    }
}
