/*
 * Builds the two blocks of a board dialog, the scrolling list and the player's own place, and
 * binds their parts to the BoardView fields that BoardDialog fills. The own place takes its widths
 * from UCLeaderBoardItemTemplate, which keeps its columns in line with those of the rows.
 */
namespace Velquin.Game;

/// <summary>The pieces of a <see cref="BoardView"/>.</summary>
static class BoardPieces
{
    public static Piece List(BoardView view, string emptyKey)
    {
        // Has to be set before the board is filled, since GenerateChild hands it to AddRow for
        // each row.
        view.listItem = Template.Get(nameof(UCLeaderBoardItem));
        var empty = Kit.Well(Kit.Icon("icon_trophy", 120).Bobbing(), Kit.Note(emptyKey).FontSize(Theme.kBodySize))
            .Justify(Align.Center)
            .Pad(48)
            .Fill()
            .Named("Empty");
        // The message starts hidden, and GenerateGridItems shows it when no row was added.
        return Kit.List(out view.grid).Bind(out view.scroll).Gap(8).Add(empty.Bind(out view.emptyMsg).Hidden());
    }

    public static Piece OwnPlace(BoardView view) =>
        Kit.DarkCard(
                Row(
                        Kit.Heading()
                            .Tint(Theme.Gold)
                            .Width(UCLeaderBoardItemTemplate.kStandingWidth)
                            .Bind(out view.standing),
                        SocialPieces.Portrait(
                            UCLeaderBoardItemTemplate.kPortraitSize,
                            out view.thumb,
                            out view.userRank
                        ),
                        Column(
                                Kit.Note("UI_LEADERBOARD_MINE").FontSize(Theme.kTinySize).Left(),
                                Kit.Line().Left().PlayerText().Bind(out view.userName)
                            )
                            .Gap(0)
                            .Pad(10, 0, 0, 0)
                            .Grow(),
                        Kit.Heading().Right().Bind(out view.stat)
                    )
                    .Gap(10)
            )
            .Pad(10, 12, 20, 12)
            .Named("OwnPlace");
}
