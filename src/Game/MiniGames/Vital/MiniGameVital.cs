/*
 * Plays rounds of a memory game in one coroutine: a tune is drawn, sung, and repeated by the
 * player. The mode says whose turn it is, and presses count only in Input. A press takes the next
 * note off the queue, and CoListen waits until the queue is empty. A wrong note empties it at once
 * and sets the failure flag, on which CoRounds ends the play; otherwise the next round starts, one
 * note longer.
 */
using System.Collections;

namespace Velquin.Game;

/// <summary>Repeat the singer's tune on four pads. Each tune is longer and quicker, and one wrong note ends the play.</summary>
public sealed class MiniGameVital : MiniGame
{
    public enum ButtonNumbers
    {
        /// <summary>
        /// Starts at 1 because the numbers also name things: the pads, the effects such as
        /// "vfx_mg_1", and the singer's animations.
        /// </summary>
        Red = 1,
        Yellow,
        Blue,
        Purple,
    }

    public enum GameMode
    {
        View,
        Input,
    }

    const float kIntroSeconds = 2;
    const float kSecondsBetweenRounds = 0.2f;

    public SkeletonAnimation character = null!;
    public VitalConsole console = null!;

    /// <summary>
    /// The notes still to be repeated, the next one first. An empty queue ends the player's turn.
    /// </summary>
    readonly Queue<ButtonNumbers> m_worngCheckNumbers = [];
    List<ButtonNumbers> m_followNumbers = [];
    int m_roundNumber;
    GameMode m_gameMode;
    bool m_waitForButtonClick;
    /// <summary>
    /// Set by each press that is checked, and read by CoRounds once the turn is over.
    /// </summary>
    bool m_failedRoundPass;

    public override MiniGameType GameType => MiniGameType.Vital;
    public int RoundNumber => m_roundNumber;

    /// <summary>The press that would be right; null while none is awaited.</summary>
    public ButtonNumbers? Expected =>
        m_gameMode == GameMode.Input && m_worngCheckNumbers.TryPeek(out var next) ? next : null;

    protected override float ComboResetTime => Math.Max(GameDefine.kMiniGameVitalComboResetTime, 0);
    /// <summary>
    /// The clock runs only while the player repeats, so a long tune costs no time to hear.
    /// </summary>
    protected override float DrainRate => m_gameMode == GameMode.Input ? 1 : 0;

    /// <summary>
    /// Each note is drawn by itself, so the same one may come several times in a row.
    /// </summary>
    public static ButtonNumbers[] ExtractRandomNumber(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => Enum.GetValues<ButtonNumbers>().TakeRandom())];

    /// <summary>The time that each note of a round is shown.</summary>
    public static float GetDelaySec(int round) =>
        Math.Clamp(
            GameDefine.kMiniGameVitalInitialPeriod - round * GameDefine.kMiniGameVitalReduceSec,
            GameDefine.kMiniGameVitalMinPeriod,
            GameDefine.kMiniGameVitalInitialPeriod
        );

    /// <param name="button">Named after its number.</param>
    public void OnClickButton(SceneObject button)
    {
        // Covers the singer's turn, and also the moment between the last right note and the change
        // of mode, when the queue is already empty.
        if (Expected is null)
            Lw.Debug("Button {0} was pressed out of turn.", button.Name);
        else if (int.TryParse(button.Name, out var number) && Enum.IsDefined((ButtonNumbers)number))
        {
            feedback.PlayEffect($"vfx_mg_{number}", button.WorldPosition);
            // Lets CoListen go on. It looks at the queue again when it resumes, by which time the
            // press has been checked.
            m_waitForButtonClick = false;
            CheckInputNumber(number);
        }
        else
            Lw.Error("There is no button called '{0}'.", button.Name);
    }

    public override void InvokeResetCombo()
    {
        // The combo cannot lapse while the player is only listening.
        if (m_gameMode == GameMode.Input)
            base.InvokeResetCombo();
    }

    /// <summary>
    /// Draws a whole new tune instead of adding to the last. With a start count of 2, round 1 would
    /// have 3 notes and round 2 would have 4.
    /// </summary>
    public void PresentNumbers(int round)
    {
        if (m_gameMode != GameMode.View)
        {
            Lw.Error("A tune cannot be presented while the last is being repeated.");
            return;
        }

        m_followNumbers = [.. ExtractRandomNumber(round + GameDefine.kMiniGameVitalStartCount)];
        ConvertQueue();
        console.BeginRound(round, m_followNumbers.Count);
    }

    /// <summary>
    /// Adds to the queue without clearing it. It relies on the queue being empty, which the end of
    /// a turn and ResetPlay both see to.
    /// </summary>
    public void ConvertQueue() => m_followNumbers.ForEach(m_worngCheckNumbers.Enqueue);

    /// <summary>
    /// Needs a note in the queue, or Dequeue throws; OnClickButton makes sure of one through
    /// Expected.
    /// </summary>
    public void CheckInputNumber(int number)
    {
        var expected = m_worngCheckNumbers.Dequeue();
        m_failedRoundPass = number != (int)expected;
        if (m_failedRoundPass)
        {
            // Dropping the remaining notes is what ends CoListen's loop after a mistake.
            m_worngCheckNumbers.Clear();
            Miss();
            console.Reveal(expected);
            LoseTime(GameDefine.kMiniGameVitalFailReduceTime);
            return;
        }
        GainTime(GameDefine.kMiniGameVitalComboIncreaseSec, capped: true);
        RestartComboTimer();
        Score(console.PadOf(expected).WorldPosition + new Vector2(0, 50));
        console.Sound(expected, 0.25f);
    }

    protected override IPromise? ShowGuideOnce() => DlgEventVitalGuide.ShowIfUnseen();

    protected override void ResetPlay()
    {
        m_worngCheckNumbers.Clear();
        (m_followNumbers, m_roundNumber, m_gameMode, m_failedRoundPass) = ([], 1, GameMode.View, false);
        character.PlayThenIdle("intro");
        console.BeginRound(m_roundNumber, notes: 0);
    }

    protected override IEnumerator CoIntro()
    {
        yield return Wait.Seconds(kIntroSeconds);
    }

    protected override void BeginPlay() => StartRoutine(CoRounds());

    protected override void OnGameOver(bool timeover)
    {
        // Stops the clock's drain and makes further presses count as out of turn.
        m_gameMode = GameMode.View;
        // After a wrong note CoRounds has already played "fail", so only running out of time plays
        // it here.
        character.PlayThenIdle(timeover ? "fail" : "out");
    }

    IEnumerator CoRounds()
    {
        while (true)
        {
            PresentNumbers(m_roundNumber);
            yield return CoSing();
            yield return CoListen();
            if (m_failedRoundPass)
                break;

            m_roundNumber++;
            console.Applaud();
            feedback.PlayEffect("vfx_mg3_success", character.Owner.WorldPosition + new Vector2(0, 120));
            yield return new WaitForSpineAnimation(character, "out");
            yield return Wait.Seconds(kSecondsBetweenRounds);
        }
        yield return new WaitForSpineAnimation(character, "fail");
        GameOver(timeover: false);
    }

    /// <summary>
    /// Sounds each note for the round's delay, then waits for the "ready" animation, so the
    /// player's turn cannot start before the singer has finished.
    /// </summary>
    IEnumerator CoSing()
    {
        var delay = GetDelaySec(m_roundNumber);
        foreach (var number in m_followNumbers)
        {
            character.Track.Set($"{(int)number}", loop: false);
            console.Sound(number, delay);
            yield return Wait.Seconds(delay);
        }
        yield return new WaitForSpineAnimation(character, "ready");
    }

    IEnumerator CoListen()
    {
        m_gameMode = GameMode.Input;
        RestartComboTimer();
        character.Track.Queue("idle", loop: true);
        console.HandOver();
        // Counts notes left, not presses seen. If two presses arrive before the coroutine resumes,
        // both have left the queue and the loop waits only for the rest.
        while (m_worngCheckNumbers.Count > 0)
        {
            m_waitForButtonClick = true;
            yield return Wait.While(() => m_waitForButtonClick);
        }
        m_gameMode = GameMode.View;
    }
}
