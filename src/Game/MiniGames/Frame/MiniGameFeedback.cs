/*
 * Turns game events into floating texts, sounds, shakes and flashes. MiniGame calls Hit, Miss and
 * AnnounceEnd from its scoring and game over, while the other public methods serve effects that a
 * game asks for itself. Everything runs as tweens that are started and left alone, so no caller
 * has to wait or clean up.
 */
namespace Velquin.Game;

/// <summary>Lets the player see and hear every hit and miss. Nothing here changes the game.</summary>
public sealed class MiniGameFeedback : Component
{
    /// <summary>
    /// The notes run from 1 to 8 and start over: a combo of 8 plays note 8, a combo of 9 note 1.
    /// </summary>
    const int kComboNotes = 8;
    const int kCheerEvery = 10;

    /// <summary>All that shakes.</summary>
    public SceneObject stage = null!;
    public SceneObject missFlash = null!;
    public Label endBanner = null!;
    public MiniGameHud hud = null!;

    /// <summary>Off for a game whose own sounds make a tune.</summary>
    public bool playsComboNotes = true;

    /// <summary>
    /// Expects the combo after the hit, so at least 1; a 0 would ask for note 0 and count as a full
    /// ten.
    /// </summary>
    public void Hit(Vector2 at, int points, int combo)
    {
        // The text grows and turns gold up to a combo of 20: at 5 the heat is 0.25 and the size
        // 37.5, from 20 on they stay at 1 and 48.
        var heat = Math.Min(1, combo / (2f * kCheerEvery));
        Float($"+{points}", at, Colour.Lerp(Colour.White, Theme.Gold, heat), 34 + 14 * heat);
        if (playsComboNotes)
            AudioManager.PlaySound($"sfx_combo_{(combo - 1) % kComboNotes + 1}");
        if (combo % kCheerEvery != 0)
            return;
        PlayEffect("vfx_mg_combo", hud.tweenCombo.Owner.WorldPosition);
        AudioManager.PlaySound("sfx_levelup", volume: 0.7f);
    }

    public void Miss()
    {
        AudioManager.PlaySound("sfx_miss");
        stage.Shake(14, 0.35f);
        Tween.To(missFlash, 1, 0, 0.4, alpha => missFlash.Alpha = alpha);
    }

    /// <summary>
    /// Shake kills the stage's running tween, so a thump right after a miss cuts the longer shake
    /// short.
    /// </summary>
    public void Thump(float reach) => stage.Shake(reach, 0.16f);

    /// <summary>Seconds won, or lost when negative.</summary>
    public void ShowSeconds(float seconds, Vector2 at) =>
        Float(
            Localization.Format("UI_MINIGAME_PLAY_SECONDS", $"{seconds:+0.#;-0.#}"),
            at,
            seconds > 0 ? Theme.Green : Theme.Red,
            46
        );

    public void PlayEffect(string name, Vector2 at)
    {
        if (FxManager.IsInstantiate)
            FxManager.Instance.AttachTo(hud, name, at, world: true);
    }

    public void AnnounceEnd(bool timeover, float seconds)
    {
        endBanner.Text = Localization.Get(timeover ? "UI_MINIGAME_PLAY_TIME_UP" : "UI_MINIGAME_PLAY_GAME_OVER");
        AudioManager.PlaySound(timeover ? "sfx_time_up" : "sfx_game_over");
        var banner = endBanner.Owner;
        // The banner fades in over the first 15% and out over the last 10%. MiniGame waits just as
        // long before it shows the result.
        Tween
            .Run(banner, seconds, t =>
            {
                banner.Scale = new Vector2(float.Lerp(2.2f, 1, Ease.OutBack.Between(0, 0.3f, t)));
                banner.Alpha = Ease.OutQuad.Between(0, 0.15f, t) - Ease.InQuad.Between(0.9f, 1, t);
            })
            .Eased(Ease.Linear);
    }

    void Float(string text, Vector2 from, Colour colour, float size)
    {
        // Each call makes a note of its own, so quick hits overlap, and the note is destroyed when
        // its tween completes.
        var note = Kit.Caption(null, size).Literal(text).Tint(colour).At(from.X, from.Y).Root.SetParent(Owner);
        Tween
            .Run(note, 0.65, t =>
            {
                note.Offset = new Vector2(0, 110 * Ease.OutCubic.At(t));
                note.Scale = new Vector2(float.Lerp(0.5f, 1, Ease.OutBack.Between(0, 0.25f, t)));
                note.Alpha = 1 - Ease.InQuad.Between(0.5f, 1, t);
            })
            .Eased(Ease.Linear)
            .OnComplete(note.Destroy);
    }
}
