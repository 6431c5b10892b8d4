/*
 * Runs the play as one routine, CoShips: it lets a ship fly in, waits for an answer, has the ship
 * judge it and fires. A win scores and brings the next ship; anything else ends the routine and
 * the game. The buttons and the routine meet in two fields: OnClickButton stores the answer in
 * m_myElem and lowers m_waitForButtonClick, which CoAwaitAnswer is watching. ResetPlay has to run
 * before BeginPlay, since it makes the ship.
 */
using System.Collections;

namespace Velquin.Game;

/// <summary>Rock, paper, scissors against passing ships. A draw or a wrong answer ends the play.</summary>
public sealed class MiniGameCombat : MiniGame
{
    static readonly Vector2 s_cannonMouth = new(0, -170);
    static readonly Vector2 s_shipCentre = new(0, 200);

    /// <summary>Shows the ships.</summary>
    public SkeletonAnimation character = null!;

    /// <summary>Says what to do about the ship.</summary>
    public Label order = null!;

    /// <summary>The player's answer, fired at the ship.</summary>
    public Sprite shot = null!;

    RPSGame m_myElem;
    bool m_waitForButtonClick;
    CombatSpaceship m_spaceship = null!;

    public override MiniGameType GameType => MiniGameType.Combat;

    /// <summary>The ship that waits for an answer, if there is one. It may still be flying in.</summary>
    public CombatSpaceship? Challenger => IsPlaying && m_waitForButtonClick ? m_spaceship : null;

    protected override float ComboResetTime => Math.Max(GameDefine.kMiniGameCombatComboResetTime, 0);

    public static string PictureOf(RPSGame elem) => $"rps_{elem.ToString().ToLowerInvariant()}";

    /// <param name="button">Named after its element.</param>
    public void OnClickButton(SceneObject button)
    {
        button.Punch(-0.12f);
        // A click during the fly-in counts as well: CoAwaitAnswer finishes the animation, finds
        // the flag lowered and goes on at once. Further clicks until then replace the answer.
        m_waitForButtonClick = false;
        if (Enum.TryParse<RPSGame>(button.Name, out var elem))
            m_myElem = elem;
        else
            Lw.Error("There is no button called '{0}'.", button.Name);
    }

    protected override IPromise? ShowGuideOnce() => DlgEventPowerGuide.ShowIfUnseen();

    protected override void ResetPlay()
    {
        (m_myElem, m_spaceship, m_waitForButtonClick) = (default, new CombatSpaceship(), true);
        (order.Text, shot.Owner.Alpha) = ("", 0);
        character.PlayThenIdle("intro");
    }

    protected override void BeginPlay() => StartRoutine(CoShips());

    IEnumerator CoShips()
    {
        while (true)
        {
            yield return CoAwaitAnswer();
            var result = m_spaceship.JudgeResult(m_myElem);
            Fire(result);
            // A win waits for this animation before the next ship; a loss ends the routine without
            // waiting.
            var outcome = new WaitForSpineAnimation(character, m_spaceship.GetResultAnimationName(result));
            if (result != GameResult.Win)
            {
                Lose(result);
                yield break;
            }
            Win();
            yield return outcome;

            // Raised only now, so a click made while the result was showing is dropped and doesn't
            // answer the next ship.
            m_waitForButtonClick = true;
            m_spaceship.PickRandomElem();
            m_spaceship.PickRandomSpaceship();
        }
    }

    IEnumerator CoAwaitAnswer()
    {
        if (m_spaceship.IsEnemy)
            ShowOrder("UI_MINIGAME_PLAY_BEAT_IT", Theme.Pink);
        else
            ShowOrder("UI_MINIGAME_PLAY_LET_IT_WIN", Theme.Green);
        yield return new WaitForSpineAnimation(character, m_spaceship.GetAnimationName());
        // The combo time starts when the ship has arrived and stops at the answer, so the
        // animations don't use it up.
        RestartComboTimer();
        character.Track.Set($"{m_spaceship.GetAnimationName()}_idle", loop: true);
        yield return Wait.While(() => m_waitForButtonClick);
        CancelInvoke(InvokeResetCombo);
    }

    void Win()
    {
        Score(s_shipCentre + new Vector2(0, 90));
        feedback.PlayEffect(m_spaceship.IsEnemy ? "vfx_mg_blast" : "vfx_mg_heal", s_shipCentre);
        if (m_spaceship.IsEnemy)
        {
            feedback.Thump(8);
            return;
        }
        // Reached only for a medical ship, as the enemy branch has returned.
        GainTime(GameDefine.kMiniGameCombatMadicalShipSuccessSec, capped: false);
        feedback.ShowSeconds(GameDefine.kMiniGameCombatMadicalShipSuccessSec, s_shipCentre + new Vector2(-190, 90));
    }

    void Lose(GameResult result)
    {
        // A draw has the same text for both kinds of ship; otherwise the kind of ship decides.
        var reason =
            result == GameResult.Draw ? "UI_MINIGAME_PLAY_DRAW"
            : m_spaceship.IsEnemy ? "UI_MINIGAME_PLAY_BEATEN"
            : "UI_MINIGAME_PLAY_HIT_MEDIC";
        ShowOrder(reason, Colour.White);
        Miss();
        GameOver(timeover: false);
    }

    void ShowOrder(string key, Colour colour)
    {
        (order.Text, order.Colour) = (Localization.Get(key), colour);
        order.Owner.Punch(0.3f);
    }

    /// <summary>A wrong answer stays at the cannon, to be compared with the ship's.</summary>
    void Fire(GameResult result)
    {
        // Error means the answer is none of the three hands, so there is no picture to show.
        shot.SpriteName = result == GameResult.Error ? null : PictureOf(m_myElem);
        (shot.Owner.Position, shot.Owner.Alpha) = (s_cannonMouth, 1);
        if (result == GameResult.Win)
            shot.Owner.MoveTo(s_shipCentre, 0.12).OnComplete(() => shot.Owner.FadeTo(0, 0.1));
    }
}
