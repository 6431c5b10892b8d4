/*
 * Builds one leaderboard row and binds its parts to UCLeaderBoardItemView. The medal and the place
 * number are stacked in one column of fixed width, since ShowStanding shows only one of them at a
 * time.
 */
namespace Velquin.Game;

static class UCLeaderBoardItemTemplate
{
    /// <summary>
    /// This width and the portrait size below also shape BoardPieces.OwnPlace, so a change here
    /// moves its columns too.
    /// </summary>
    public const float kStandingWidth = 64;
    public const float kPortraitSize = 80;

    [Template(nameof(UCLeaderBoardItem))]
    public static SceneObject Build() =>
        Kit.Item<UCLeaderBoardItem, UCLeaderBoardItemView>(
            (_, view) =>
                Kit.ListRow(
                        Layers(
                                Kit.Icon(null, kStandingWidth).Bind(out view.medal),
                                Kit.Heading().Bind(out view.standing)
                            )
                            .Width(kStandingWidth),
                        SocialPieces.Portrait(kPortraitSize, out view.thumb, out view.userRank),
                        Column(Kit.Line().Left().PlayerText().Bind(out view.userName)).Pad(10, 0, 0, 0).Grow(),
                        Kit.Heading().Right().Bind(out view.stat),
                        SocialPieces.VisitButton(view.OnClickVisitFriend).Bind(out view.visitButton)
                    )
                    .Tint(Colour.White)
                    .Bind(out view.card)
                    .Gap(10)
                    .Pad(10, 12, 20, 12)
        );
}
