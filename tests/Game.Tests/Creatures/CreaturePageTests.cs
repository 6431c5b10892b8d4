/*
 * Tests the creature page and its hatchery: drawing an egg, filtering and sorting the list,
 * renaming, and the texts and button colours that depend on the player's points. The first class
 * plays a rich player, the second one who cannot afford an egg. Creatures come from ReqAlienGacha
 * where the backend has to know them, or from Lend, which writes them straight into
 * Player.AlienMap. Page and Rows are read from the stage on each use, so they follow the page when
 * it is closed and opened again.
 */
namespace Velquin.Game.Tests;

public sealed class CreaturePageTests() : MenuTest(new() { Rich = true })
{
    static PageCreatureView Page => Shown<PageCreature>().view;

    static UCCreatureItem[] Rows => [.. Page.gridList.Items.Select(row => row.GetComponent<UCCreatureItem>()!)];

    [Fact]
    public void AnEggHatchesOnceHoweverOftenItIsAskedAndCannotBeDismissedUnseen()
    {
        // Taken before the draw, as the last assertions subtract exactly one price from the old
        // balance.
        var (before, price) = ((long)Player.Rp, PlayerFormula.BuyAlienRpPrice());
        Game.OpenMenu(MenuTab.Creatures);
        Game.Tap("Hatchery");
        // Two calls without a frame between stand for a hasty double tap; one creature and one
        // payment must come of them.
        Page.OnClickHireByRP();
        Page.OnClickHireByRP();
        Game.Until(nameof(DlgNewCreature));
        Game.Wait(1.5);
        // A tap beside the button must not close the dialog, which the next tap proves by still
        // finding MoveToList.
        Game.TapAt(Vector2.Zero);
        Game.Tap("MoveToList");

        Game.Tap(Assert.Single(Player.GetAliens()).Name);
        Assert.Equal(before - price, (long)Player.Rp);
        Assert.Equal(($"{before - price:N0}", "1"), (Page.ownedRP.Text, Page.curCreature.Text));
    }

    [Fact]
    public void AnEmptyListPointsToTheEggThatThePlayerCanPayFor()
    {
        Game.OpenMenu(MenuTab.Creatures);
        Game.Wait(0.5);
        Assert.True(Game.Sees(Localization.Get("UI_CREATURE_NONE")));
        Assert.Equal(Tone.Go, Page.hatchLook.Tone);
    }

    [Fact]
    public void AFailedDrawLetsThePlayerTryAgainAndAFullHouseIsRefused()
    {
        Game.OpenMenu(MenuTab.Creatures);
        Game.Tap("Hatchery");
        Refuse("ReqAlienGacha");
        Game.Tap("Hatch");
        Game.Until(Localization.Get("ERR_CANT_BUY_NOW"));
        Game.Tap("OK");
        Game.Tap("OK");

        // Fills the house to its limit, so the next tap is answered with the limit message instead
        // of another draw.
        Lend(Player.GetMaxAlienCapacity());
        Game.Tap("Hatch");
        Game.Until(Localization.Get("INFO_HIRE_CREATURE_LIMIT_EXCEEDED"));
    }

    [Fact]
    public void ChangesWhileThePageWasHiddenShowWhenItReturns()
    {
        var gone = Lend(1)[0];
        Game.OpenMenu(MenuTab.Creatures);
        Game.CloseMenu();
        // The page was built with this creature and is now hidden, so it has to drop the row and
        // add the two new ones when it opens again.
        Player.AlienMap.Remove(gone.UID);
        AlienContext[] drawn = [Game.Await(Player.ReqAlienGacha(0)), Game.Await(Player.ReqAlienGacha(0))];
        // Shown with the menu closed, the dialog offers Welcome in place of MoveToList.
        DlgNewCreature.Show(drawn[0]);
        Game.Until("Welcome");
        Assert.False(Game.Sees("MoveToList"));
        Game.Tap("Welcome");

        Game.OpenMenu(MenuTab.Creatures);
        Assert.Equal(drawn, Rows.Select(row => row.Context));
        Assert.Equal(("2", $"{PlayerFormula.BuyAlienRpPrice():N0}"), (Page.curCreature.Text, Page.costRP.Text));
    }

    [Fact]
    public void TheListIsFilteredBySpeciesAndSortedWithTheFreeFirst()
    {
        // Of the 15 creatures, those at index 2, 7 and 12 are of species 3, with generations 0, 1
        // and 2. The one of generation 1 goes on a quest, so it stays last in both orders below
        // while the free ones swap places.
        Lend(15).Single(creature => creature is { Species: 3, Generation: 1 }).SetQuestID("quest");
        Game.OpenMenu(MenuTab.Creatures);
        Game.Tap("Species3");
        Assert.Equal([2, 0, 1], Rows.Select(row => row.Context.Generation));
        Game.Tap("SortByGeneration");
        Assert.Equal([0, 2, 1], Rows.Select(row => row.Context.Generation));

        // The first tap opens row 0, the second moves the options to row 1, and the third closes
        // them; FindIndex gives -1 when no row is open.
        foreach (var (tapped, open) in new[] { (0, 0), (1, 1), (1, -1) })
        {
            Game.Tap(Rows[tapped].Owner);
            Assert.Equal(open, Array.FindIndex(Rows, row => row.view.option.ActiveSelf));
        }
    }

    [Fact]
    public void ACreatureThatLeftItsBuildingForAQuestShowsOneMarkAndCannotBeFused()
    {
        var creature = Lend(1)[0];
        creature.SetAssignedBuildingUID(Game.Await(Player.MyStar.ReqAddBuilding(111100, 1, 0)).UID);
        Game.OpenMenu(MenuTab.Creatures);
        Assert.True(Game.Sees("Town Hall"));
        Game.CloseMenu();
        // Both changes happen while the page is closed, so the row has to trade the building's
        // mark for the quest's when it opens again.
        creature.SetAssignedBuildingUID("");
        creature.SetQuestID("quest");

        Game.OpenMenu(MenuTab.Creatures);
        Assert.Equal((false, true), (Game.Sees("Town Hall"), Game.Sees("On a quest")));
        Game.Tap(creature.Name);
        Game.Tap("Fuse");
        Game.Until(Localization.Get("WARNING_IMPOSSIBLE_FUSION1"));
    }

    [Fact]
    public void ANewNameShowsInTheDialogAndTheRow()
    {
        // Drawn through the backend and not lent, because the server has to know the creature that
        // is renamed.
        var creature = Game.Await(Player.ReqAlienGacha(0));
        Game.OpenMenu(MenuTab.Creatures);
        Game.Tap(creature.Name);
        Game.Tap("Info");
        Game.Tap("Rename");
        // Typing before the field has the focus would be lost, and the old name is emptied next so
        // that the new one is not joined to it.
        Game.Until(() => Input.WantsText);
        Shown<DlgInputText>().view.uiInput.Text = "";
        Game.Type("Mochi");
        Game.Tap("DlgInputText/OK");

        Game.Until(() => Shown<DlgCreatureInfo>().view.creatureName.Text == "Mochi");
        Assert.Equal("Mochi", Rows[0].view.creatureName.Text);
    }

    [Fact]
    public void ALongListFetchesOnlyThePortraitsInReachAndNeverBlocks()
    {
        Lend(200);
        Game.OpenMenu(MenuTab.Creatures);
        Assert.True(InputBlock.IsOff());
        Game.Wait(2);
        // Out of 200 rows only those near the visible part may hold a texture after two seconds.
        Assert.InRange(Rows.Count(row => row.view.creatureThumb.Texture is not null), 5, 10);

        // Jumps to the end of the list, where the last row must get its portrait within a second.
        Page.scrollList.Value = 1;
        Game.Until(() => Rows[^1].view.creatureThumb.Texture is not null, seconds: 1);
    }

    /// <summary>Creatures that the server knows nothing of: every species in turn, a generation higher each round.</summary>
    static AlienContext[] Lend(int count)
    {
        // Index 7, for example, gives species 3 of generation 1. The pairs repeat after 50
        // creatures, as index 50 is species 1 of generation 0 again.
        AlienContext[] creatures =
        [
            .. Enumerable.Range(0, count).Select(i => AlienContext.CreateRandom(i % 5 + 1, i / 5 % 10)),
        ];
        creatures.Each(creature => Player.AlienMap.Add(creature.UID, creature));
        return creatures;
    }
}

/// <summary>
/// Without the Rich option the player starts with fewer points than an egg costs, and both tests
/// rest on that.
/// </summary>
public sealed class CreaturePageOfANewPlayerTests : MenuTest
{
    [Fact]
    public void AnEmptyListSaysWhatAnEggCostsToAPlayerWhoCannotPayForIt()
    {
        Assert.True(Player.Rp < PlayerFormula.BuyAlienRpPrice());
        Game.OpenMenu(MenuTab.Creatures);
        Game.Wait(0.5);
        Assert.True(Game.Sees("No creatures here yet.\nAn egg in the Hatchery costs 1,000 research points."));
        Assert.False(Reads("waiting"));
    }

    [Fact]
    public void TheHatchButtonLooksGreyWithTooFewPointsAndATapSaysWhatIsLacking()
    {
        Game.OpenMenu(MenuTab.Creatures);
        Game.Tap("Hatchery");
        var look = Shown<PageCreature>().view.hatchLook;
        // The button only looks disabled: it still takes the tap below, which has to name the lack
        // of points without sending a draw.
        Assert.Equal(Tone.Disabled, look.Tone);

        var sent = RecordRequests();
        Game.Tap("Hatch");
        Game.Until(Localization.Get("ERR_NOT_ENOUGH_RP"));
        Assert.DoesNotContain("ReqAlienGacha", sent);
    }
}
