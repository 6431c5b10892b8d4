/*
 * Builds the scene of MiniGameCombat. The game is made first, because Bind writes the figure, the
 * order text and the shot into its fields and the answer buttons call its OnClickButton.
 */
namespace Velquin.Game;

static class MiniGameCombatTemplate
{
    [Template(nameof(MiniGameCombat))]
    static SceneObject Build()
    {
        var game = new MiniGameCombat();
        return MiniGamePieces.Frame(
            game,
            "combat",
            new MiniGameCombatHud(),
            ["vfx_mg_blast", "vfx_mg_heal"],
            MiniGamePieces.Figure("Raiders").Bind(out game.character),
            Kit.Caption(null, 46).Width(Theme.kContentWidth).At(0, -72).Named("Order").Bind(out game.order),
            Kit.Icon(null, 128).Bind(out game.shot),
            Row(
                    Answer(game, RPSGame.Rock, "UI_MINIGAME_PLAY_ROCK", Tone.Quiet),
                    Answer(game, RPSGame.Paper, "UI_MINIGAME_PLAY_PAPER", Tone.Info),
                    Answer(game, RPSGame.Scissor, "UI_MINIGAME_PLAY_SCISSORS", Tone.Collect)
                )
                .At(0, -444)
        );
    }

    /// <summary>
    /// The trigger is named with elem.ToString() because OnClickButton parses the name back, so
    /// "Rock" becomes RPSGame.Rock. The picture is the one Fire uses for the shot.
    /// </summary>
    static Piece Answer(MiniGameCombat game, RPSGame elem, string key, Tone tone) =>
        Kit.Raised(tone, 32, Kit.Icon(MiniGameCombat.PictureOf(elem), 128).AlignSelf(Align.Center), Kit.Caption(key))
            .Size(190, 196)
            .Trigger(elem.ToString(), game.OnClickButton);
}
