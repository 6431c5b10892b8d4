/*
 * Checks that changes to the avatar, made by drawing, wearing and uploading, are kept by the
 * server and come back from it.
 */
namespace Velquin.Game.Tests;

public sealed class AvatarTests : SignedInTest
{
    const int kCookieBoutique = 2;

    [Fact]
    public void A_part_taken_off_stays_off()
    {
        var part = Game.Await(AvatarContext.ReqPartsGacha(isGacha11: false, kCookieBoutique)).Single();
        var kind = TypeID.GetAvatarPartsKind(part.TID);
        // A drawn part is owned but not yet worn, so there is nothing to take off.
        Assert.False(Player.Avatar.ReqUnequipAt(kind));
        Assert.True(Player.Avatar.ReqEquip(part.TID));
        // True only means that the request was accepted; the part is worn later, hence the wait.
        Game.Until(() => Player.Avatar.IsEquipAt(kind));

        Assert.True(Player.Avatar.ReqUnequipAt(kind));

        Game.Until(() => !Player.Avatar.IsEquipAt(kind));
        AssertSameAfterLoggingInAgain();
    }

    [Fact]
    public void The_uploaded_picture_is_the_one_that_boards_show()
    {
        Game.Await(AvatarContext.ReqPartsGacha(isGacha11: false, kCookieBoutique));

        Player.Avatar.UploadImage();
        // The upload is not awaited, so it gets a second to finish before the board is read.
        Game.Wait(1);

        var board = Game.Await(new LeaderboardData().TryUpdateLeaderboard("AVATAR_TOTAL_STAT", ""));
        using var picture = Game.Await(GSManagement.Instance.ReqImage(board.Me!.AvatarUploadId));
        Assert.Equal(256, picture.Width);
    }
}
