/*
 * Gathers what the game gives away: the login bonus, mail, quest rewards, bonuses on spots, fevers
 * and chests. CollectGifts opens each of a Career's visits, while TakeTurn reaches TryCollectBonus
 * directly and PlayFever and DismissPresents through TryAttendToCover. Taps go through Tap and
 * TapAt, which wait afterwards, so the loops here give the game time to react before they look
 * again.
 */
namespace Velquin.Dev;

// Candies, capsules, fevers and gifts.
public sealed partial class Bot
{
    /// <summary>The day's login bonus, the mail, and the rewards of quests and achievements.</summary>
    public void CollectGifts()
    {
        // Closing one cover can reveal another, so this repeats until none is left. The spot panel
        // does not count as a cover and is closed separately.
        while (TryAttendToCover()) { }
        ClosePanel();
        // A missing LoginBonus passes this test too; only one whose CanRecieve is false is
        // skipped.
        if (Player.LoginBonus is not { CanRecieve: false })
        {
            Tap("LoginBonus");
            DismissPresents();
            CloseDialog();
        }
        if (Player.MailList.Count > 0)
        {
            Tap("Mail");
            ClaimAll("Collect");
            ClaimAll("Acknowledge");
            CloseDialog();
        }
        Tap("Menu");
        Tap($"Tab{MenuTab.Quests}");
        ClaimAll("Claim");
        Tap(PageMissionView.kAchievementToggle);
        ClaimAll("Claim");
        Tap("CloseMenu");
    }

    void ClaimAll(string button)
    {
        // With nothing to claim there is no tap. Presents are cleared after each claim, before the
        // button is tested again.
        while (game.CanTap(button))
        {
            Tap(button);
            DismissPresents();
        }
    }

    bool TryCollectBonus()
    {
        if (Planet.SpotContexts.Find(spot => spot.SpawningTreasureBox != TreasureBoxType.None) is not { } spot)
            return false;
        Tap($"{NameOf(spot)}/Bonus");
        return true;
    }

    void PlayFever()
    {
        // The ball is looked up afresh on each pass, so its position is current when the tap is
        // made.
        while (Stage.Find<FeverBall>() is { } ball)
        {
            TapAt(ball.Owner.WorldPosition);
            // A moving target takes as long again to aim at.
            game.Wait(kSecondsPerTap);
        }
        Tap("CollectFever");
        game.Until(() => Stage.Find<FeverController>() is null, what: "the fever to end");
        game.Wait(2 * kSecondsPerTap);
    }

    /// <summary>Taps until the chest or the hatching creature has gone.</summary>
    void DismissPresents()
    {
        const int kMostTaps = 30;
        for (var taps = 0; Stage.Find<OverlayReward>() is not null || TopDialog is DlgNewCreature; taps++)
        {
            // Thirty taps are made in full; the fault comes in place of the next one, so a stuck
            // present cannot loop for good.
            if (taps == kMostTaps)
                throw new DriverFault($"A present does not go away. On the screen:\n{game.Dump()}");
            TapAt(Sight.TapPoint("Welcome") ?? Vector2.Zero);
        }
    }
}
