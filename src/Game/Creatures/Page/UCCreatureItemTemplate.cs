/*
 * Builds the row that UCCreatureItem fills: portrait, name, species, generation and work marks,
 * with an arrow and a hidden pair of buttons. Bind and the out arguments put the pieces into the
 * view's fields, which the controller writes later, so a piece left unbound leaves its field null.
 * Icons and texts given as null here get their values in SetDataSource. Taps call the view's
 * methods, which send the events the controller listens to.
 */
namespace Velquin.Game;

static class UCCreatureItemTemplate
{
    const float kHeight = 128;
    /// <summary>
    /// Two of these and the gap of 8 make the options 192 wide.
    /// </summary>
    const float kOptionSize = 92;

    [Template(nameof(UCCreatureItem))]
    public static SceneObject Build() =>
        Kit.Item<UCCreatureItem, UCCreatureItemView>(
            (_, view) =>
                Kit.ListRow(
                        CreaturePieces.Portrait(out view.creatureThumb, 100, Theme.PaleCyan),
                        Column(
                                Kit.Heading().Left().PlayerText().Bind(out view.creatureName),
                                Row(
                                        Kit.Icon(null, 32).Bind(out view.raceIcon),
                                        Kit.Small().Tint(Theme.MutedOnLight).Bind(out view.raceName),
                                        Kit.Pill(null, Tone.Premium).Height(34).Bind(out view.generation)
                                    )
                                    .Gap(8)
                                    .Justify(Align.Start),
                                CreaturePieces.WorkMarks(view)
                            )
                            .Gap(2)
                            .Grow(),
                        Kit.Icon("icon_arrow_right", 32).Dock(Anchor.Right, -24),
                        Options(view).Bind(out view.option).Hidden()
                    )
                    .Height(kHeight)
                    .Tappable("Creature", view.OnClickCreatureItem)
        );

    /// <summary>
    /// Neither button checks the creature's state; the controller refuses an impossible fusion
    /// after the tap.
    /// </summary>
    static Piece Options(UCCreatureItemView view) =>
        Row(
                Kit.IconButton(
                    "Info",
                    "icon_info",
                    Tone.Info,
                    view.OnClickCreatureInfo,
                    kOptionSize,
                    "UI_CREATURE_DETAILS"
                ),
                Kit.IconButton(
                    "Fuse",
                    "icon_fuse",
                    Tone.Go,
                    view.OnClickCreatureFusion,
                    kOptionSize,
                    "UI_CREATURE_FUSE"
                )
            )
            .Gap(8);
}
