/*
 * Checks the rules of the four mini-games by playing them and comparing score, combo and clock
 * with values worked out by hand. Labor, Tech, Vital and Combat score alike here: 100 for the
 * first hit of a combo and 10 more for each one after it. Move makes correct moves, and
 * MoveInMiniGame with right set to false makes a wrong one. Some tests write the remaining time
 * directly to reach the end of a play quickly.
 */
namespace Velquin.Game.Tests;

public sealed class MiniGameRuleTests : MiniGameTest
{
    [Fact]
    public void ChopsScoreByComboUntilAPauseAndNeverOverfillTheClock()
    {
        var play = Game.StartMiniGame(MiniGameType.Labor).PlayData;
        Move(2);
        Assert.Equal(100 + 110, play.BaseScore.Value);
        Assert.InRange(play.RemainTime.Value, 29.5f, 30);

        // Just longer than the reset time, so the next chop starts a new combo and scores 100: 210
        // + 100 = 310. The best combo stays at 2.
        Game.Wait(GameDefine.kMiniGameLaborComboResetTime + 0.1);
        Move(1);
        Assert.Equal((310, 2), (play.BaseScore.Value, play.MaxCombo));

        Move(40);
        Assert.Equal(43, play.FreeHitCount + play.BranchHitCount);
        // The combo stands at 1, so the 40 chops run from 2 to 41 and add 10, 20 and so on up to
        // 400. That is 4000 + 8200 on top of 310, plus 50 for each branch hit.
        Assert.Equal(310 + 40 * 100 + 10 * (40 * 41 / 2) + 50 * play.BranchHitCount, play.BaseScore.Value);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void ABranchEndsThePlayAndOnlyAChopBelowItCounts(int height, bool counts)
    {
        var labor = (MiniGameLabor)Game.StartMiniGame(MiniGameType.Labor);
        // Chops on until a left branch stands at the height under test. At 0 the next left chop
        // meets it directly and earns nothing; at 1 the chop counts, and then the play ends.
        while (labor.StandingBlocks.ElementAt(height).BlockType != TreeBlockType.BranchLeft)
            Move(1);
        var before = labor.PlayData.BaseScore.Value;

        Game.Tap("ChopLeft");

        Assert.Equal((false, counts), (labor.IsPlaying, labor.PlayData.BaseScore.Value > before));
        Assert.False(Game.CanTap("ChopRight"));
    }

    [Fact]
    public void TheBoardAlwaysOffersTheNextNumberExactlyOnce()
    {
        var tech = (MiniGameTech)Game.StartMiniGame(MiniGameType.Tech);
        // 1 to 10 are all there, and from 11 to 32 the seven multiples of 3 are left out: 10 + 15
        // = 25 numbers.
        Assert.Equal(Enumerable.Range(1, 32).Where(number => number <= 10 || number % 3 != 0), Numbers().Order());

        for (var target = 1; target <= 150; target++)
        {
            Assert.Equal((target, 25), (Numbers().Min(), Numbers().Distinct().Count()));
            var before = tech.PlayData.RemainTime.Value;
            Move(1);
            // Every tenth number gives back 1.5 seconds and the others 0.15. The tolerance covers
            // the time that the move itself takes.
            Assert.Equal(target % 10 == 0 ? 1.5 : 0.15, tech.PlayData.RemainTime.Value - before, tolerance: 0.05);
        }

        static IEnumerable<int> Numbers() => Stage.FindAll<TechBlock>().Select(block => block.GetNumber());
    }

    [Fact]
    public void AWrongNumberCostsTheComboAndTimeButNeverLeavesANegativeClock()
    {
        var tech = Game.StartMiniGame(MiniGameType.Tech);
        Move(2);
        Game.MoveInMiniGame(right: false);
        Move(1);
        // 100 + 110 before the mistake and 100 after it. With the combo kept, the last would have
        // scored 120 and made 330.
        Assert.Equal(310, tech.PlayData.BaseScore.Value);

        // With one second left the penalty uses up the clock, which must stop at exactly zero and
        // end the play.
        tech.PlayData.RemainTime.Value = 1;
        Game.MoveInMiniGame(right: false);
        Assert.Equal((false, 0), (tech.IsPlaying, tech.PlayData.RemainTime.Value));
    }

    [Fact]
    public void WhileTheSingerSingsPressesClockAndComboWaitAndOneWrongNoteEndsThePlay()
    {
        var vital = (MiniGameVital)Game.StartMiniGame(MiniGameType.Vital);
        // Pressed while the singer is still singing, so they must neither score nor count as wrong
        // notes.
        foreach (var pad in "1234")
            Game.Tap($"Pads/{pad}");
        Game.Wait(1);
        Assert.Equal((0, 30), (vital.PlayData.BaseScore.Value, vital.PlayData.RemainTime.Value));

        // Four notes finish the first round and five the second, and the tenth opens the third.
        // The combo carries across rounds.
        Move(4 + 5 + 1);
        Assert.Equal((3, 10), (vital.RoundNumber, vital.PlayData.MaxCombo));

        Game.MoveInMiniGame(right: false);
        Game.UntilMiniGameResult();
        // Ten notes score 100 to 190, which makes 1000 + 450. The wrong note adds nothing.
        Assert.Equal(1450, vital.PlayData.BaseScore.Value);
    }

    [Theory]
    [InlineData(true, RPSGame.Rock, RPSGame.Paper, RPSGame.Scissor)]
    [InlineData(true, RPSGame.Scissor, RPSGame.Rock, RPSGame.Paper)]
    [InlineData(false, RPSGame.Rock, RPSGame.Scissor, RPSGame.Paper)]
    [InlineData(false, RPSGame.Paper, RPSGame.Rock, RPSGame.Scissor)]
    public void AnEnemyMustBeBeatenAndAMedicLetWin(bool isEnemy, RPSGame shown, RPSGame right, RPSGame wrong)
    {
        var ship = new CombatSpaceship { IsEnemy = isEnemy, Elem = shown };
        // The results line up with right, shown, wrong and the enum's default value, which is no
        // answer at all and gives Error.
        Assert.Equal(
            [GameResult.Win, GameResult.Draw, GameResult.Lose, GameResult.Error],
            new[] { right, shown, wrong, default }.Select(ship.JudgeResult)
        );
    }

    [Fact]
    public void AnAnswerToAShipStillFlyingInCountsOnArrivalUnlessTimeHasRunOut()
    {
        var play = Game.StartMiniGame(MiniGameType.Combat).PlayData;
        Move(4);
        play.RemainTime.Value = 0.05f;

        Game.UntilMiniGameResult();

        // Only three of the four answers count. The fourth ship was still on its way when time ran
        // out, or the sum would be 460.
        Assert.Equal(100 + 110 + 120, play.BaseScore.Value);
    }

    [Theory]
    [InlineData(MiniGameType.Combat)]
    [InlineData(MiniGameType.Labor)]
    [InlineData(MiniGameType.Tech)]
    [InlineData(MiniGameType.Vital)]
    public void TheServerBelievesAPerfectPlayer(MiniGameType type)
    {
        Game.StartMiniGame(type);
        Game.PlayMiniGame(MiniGameSkill.Perfect);
        // The reward is the sign that the server accepted the score, so its checks must leave room
        // for flawless play in each game.
        Assert.True(Stage.Find<MiniGameResult>()!.IsRewarded());
    }
}
