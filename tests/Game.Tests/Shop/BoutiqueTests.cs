/*
 * Plays through the avatar shop: paying for draws, the result show, the closet, wearing parts and
 * the item details. Tests open the shop with Open, act by tapping or by calling a card directly,
 * and read the labels through Shop, Results, Closet and Growth, which look up the open views
 * afresh each time. Give puts parts straight into the avatar where a test needs a known
 * collection, while other tests draw through the request. The number of copies and the order in
 * which they come decide levels, tags and sorting.
 */
namespace Velquin.Game.Tests;

public sealed class BoutiqueTests : SocialTest
{
    const int kCadetHair = 150101;
    const int kPirateHair = 150107;
    const int kDragonHair = 150111;
    const int kCrown = 150112;

    static DlgBoutiqueView Shop => Stage.Find<DlgBoutiqueView>()!;
    static DlgBoutiqueResultView Results => Stage.Find<DlgBoutiqueResultView>()!;
    /// <summary>
    /// The part ids in the order in which the grid lists them, so that sorting and filtering can be
    /// compared directly.
    /// </summary>
    static int[] Closet =>
        [.. Stage.Find<DlgBoutiquePartsView>()!.grid.Rows<UCBoutiquePartsItem>().Select(tile => tile.TID)];
    static (string, string) Growth => (Results.itemLevel.Text, Results.itemExp.Text);

    [Fact]
    public void ADrawForResearchPointsIsPaidOnceAndDoublesThePrice()
    {
        Open();
        var (before, card) = ((long)Player.Rp, Card(1));
        // A refused request must leave the price as it was: it still reads 10,000 afterwards.
        WhileRefusing("ReqPartsGachaV2", () => Game.Tap("DrawEleven"));
        Assert.Equal("10,000", card.btnGacha_11.labelCost.Text);

        card.OnClickGacha11();
        // The second click comes before the first draw is answered and must not be paid for; only
        // 10,000 points are gone below.
        card.OnClickGacha11();
        Tap("Skip");

        Assert.Equal(11, Results.itemSlot.Count(slot => slot.itemPos.Children.Count == 1));
        Assert.Equal(before - 10_000, (long)Player.Rp);
        Assert.Equal("20,000", card.btnGacha_11.labelCost.Text);
        Assert.Equal($"{Player.Avatar.GetPartsStatValues()[1]}", Shop.statLabor.Text);
    }

    /// <summary>
    /// One draw takes 1 ticket and eleven take 10, so 9 tickets pay for a single draw only and the
    /// price for eleven stays at 300. The third card shows 1000 even with 10 tickets, as it does
    /// not accept them.
    /// </summary>
    [Theory]
    [InlineData(0, "30", "300")]
    [InlineData(9, "1", "300")]
    [InlineData(10, "1", "10")]
    public void TicketsPayWhereTheyAreAcceptedAndEnough(int tickets, string one, string eleven)
    {
        Player.Inventory.UpdateItemCount(new CountableItem(TypeID.BoutiqueTicket, tickets));
        Open();

        Assert.Equal((one, eleven), (Card(2).btnGacha_1.labelCost.Text, Card(2).btnGacha_11.labelCost.Text));
        Assert.Equal("1000", Card(3).btnGacha_11.labelCost.Text);
    }

    [Fact]
    public void ADrawThatCannotBePaidForIsNotAskedFor()
    {
        // Set through reflection, to one medal less than the 1000 that the third card asks for.
        typeof(PlayerData).GetProperty(nameof(Player.Medal))!.SetValue(Player, (Int32x)999);
        Open();
        var sent = RecordRequests();

        Card(3).OnClickGacha11();

        UntilText("ERR_NOT_ENOUGH_MEDAL");
        Assert.DoesNotContain("ReqPartsGachaV2", sent);
    }

    [Fact]
    public void TheCurtainSilencesTheMusicWithoutTouchingItsSwitch()
    {
        var music = AudioManager.Instance.GetComponent<AudioSource>()!;
        var tickets = Player.Inventory.GetItemCount(TypeID.BoutiqueTicket);
        Open();
        Tap("Next");
        Assert.Equal(0.5f, Shop.scrollBar.Value, 0.001f);

        Tap("Boutique2/DrawOne");
        // While the curtain is up input is blocked and the track stands still, yet the player's
        // own music switch stays on.
        Assert.Equal((true, false, true), (InputBlock.IsOn(), music.IsPlaying, AudioManager.EnableBGM));
        Game.OpenCube();
        Assert.True(music.IsPlaying);
        Tap("Done");

        Assert.Null(Stage.Find<DlgBoutiqueResult>());
        Assert.Equal($"{tickets - 1:N0}", Shop.ticketOwned.Text);
    }

    [Fact]
    public void EachCopyIsShownAsItStoodAtItsMomentAndTheRarestComesFirst()
    {
        // Three copies are owned beforehand, so the cadet hair drawn below is neither new nor at
        // its first level.
        Give(kCadetHair, kCadetHair, kCadetHair);
        DlgBoutiqueResult.Show(Give(kCadetHair, kCrown, kCadetHair, kCrown, kPirateHair), boutiqueNumber: 1);

        Game.OpenCube();
        // The first crown counts as not yet owned, although the whole draw, with a second crown,
        // is already in the collection.
        Assert.Equal((TypeID.GetItemName(kCrown), false), (Results.itemName.Text, Results.itemOwned.IsToggleActives));
        Game.Tap("NextResult");
        Game.OpenCube();
        // The numbers start from the state before this copy and then move to the state after it.
        Assert.Equal(("Lv.2", "1/2"), Growth);
        Game.Until(() => Growth == ("Lv.3", "2/2"));

        // Hurrying on must not let this part's numbers reach the next.
        Game.Tap("NextResult");
        Game.OpenCube();
        Assert.Equal(("Lv.3", "0/4"), Growth);
        Game.Until(() => Growth == ("Lv.3", "1/4"));
        Tap("NextResult");
        Tap("Skip");

        // In the order shown: the crown as new, the crown again with a level gained, the fourth
        // and fifth cadet hair, of which only the fifth gains a level, and the pirate hair as new.
        Assert.Equal(
            [(true, false), (false, true), (false, false), (false, true), (true, false)],
            Results
                .itemSlot.Where(slot => slot.root.ActiveSelf)
                .Select(slot => (slot.tagNew.ActiveSelf, slot.tagLevelUp.ActiveSelf))
        );
    }

    [Fact]
    public void EveryRarityHasItsCubeAndOnlyRareOnesClimb()
    {
        var cube = new SkeletonAnimation("GachaCube");
        // A set, as the same name comes up many times; ordinal order matches the order of the
        // expected list.
        SortedSet<string> reveals = new(StringComparer.Ordinal);
        // Twelve parts in turn, 50 times each, so that parts with more than one possible reveal
        // get to show all of them.
        foreach (var tid in Enumerable.Range(0, 600).Select(i => kCadetHair + i % 12))
        {
            var player = new GachaResultPlayer(new AvatarPartsContext(tid));
            player.PlayIntroAnimation(cube);
            // During the intro the cube must not react to a touch yet.
            Assert.False(player.CanTouch(cube));
            reveals.Add(cube.Track.Set(player.GetResultAnimationName(), loop: false).Clip.Name);
        }

        Assert.Equal(["1_touch", "2_touch", "3_touch", "3to4", "3to4to5", "4_touch", "4to5", "5_touch"], reveals);
    }

    [Fact]
    public void TheClosetSortsAndFilters()
    {
        Give(kCadetHair, kCadetHair, kDragonHair);
        // Lets some time pass, so that the pirate hair is clearly the most recent part.
        Game.Wait(0.1);
        Give(kPirateHair);
        Open();
        Tap("AvatarTab");
        Tap("Hair");
        // Parts that are owned come first; the crown has the highest id here but is not owned and
        // so follows them.
        Assert.Equal([kDragonHair, kPirateHair, kCadetHair, kCrown], Closet[..4]);

        Tap("OwnedOnly");
        Tap("ByLevel");
        // The cadet hair leads because it is the only one with two copies.
        Assert.Equal([kCadetHair, kDragonHair, kPirateHair], Closet);
        Tap("ByRecent");
        Assert.Equal([kPirateHair, kDragonHair, kCadetHair], Closet);
        Tap("OwnedOnly");
        Assert.Equal(12, Closet.Length);

        Tap($"Part{kCrown}");
        // The crown is not owned, so its tile offers neither button.
        Assert.False(Game.Sees("Wear") || Game.Sees("TakeOff"));
    }

    [Fact]
    public void APartIsWornAndTakenOffAndOnlyAChangeUploadsThePicture()
    {
        var part = Game.Await(AvatarContext.ReqPartsGacha(isGacha11: false, boutiqueNumber: 1))[0];
        // Part numbers start at 1 and the shop's slots at 0.
        var (kind, slot) = ($"{(AvatarPartsKind)part.Row.Part}", part.Row.Part - 1);
        var uploads = 0;
        // Counts uploads and passes every request on, so the game is served as usual.
        BackendClient.Interceptor = (request, send) =>
        {
            uploads += $"{request.Kind}".Contains("Upload") ? 1 : 0;
            return send();
        };
        Open();
        Tap("CloseBoutique");
        // Opened and closed without a change: no picture is sent.
        Assert.Equal(0, uploads);

        Open();
        foreach (var target in new[] { "AvatarTab", kind, $"Part{part.TID}", "Wear" })
            Tap(target);
        Assert.Null(Stage.Find<DlgBoutiqueParts>());
        Assert.Equal(part.GetIconName(), Shop.partsResource[slot].partsIcon.SpriteName);

        foreach (var target in new[] { kind, $"Part{part.TID}", "TakeOff" })
            Tap(target);
        Assert.Empty(Player.Avatar.EquipPartsIdMap);
        Assert.False(Stage.Find<DlgBoutiquePartsView>()!.grid.Rows<UCBoutiquePartsItem>()[0].view.equipped.ActiveSelf);

        Tap("DlgBoutiqueParts/Close");
        Tap("CloseBoutique");
        // Putting the part on and taking it off are two changes, but the picture goes up once,
        // after the shop is closed.
        Assert.Equal(1, uploads);
    }

    [Fact]
    public void TheDetailsShowTheAbilityThatTheAvatarReallyHas()
    {
        var row = DataService.All<AvatarCostumeData>().First(costume => !string.IsNullOrEmpty(costume.AbilityKind));
        Give(row.TID);
        var atFirst = Assert.Single(Player.Avatar.GetAbilities()).GetValueString();
        // Three more copies raise the value, so that a view that showed the starting value would
        // be caught by the last check.
        Give(row.TID, row.TID, row.TID);

        DlgBoutiqueItemInfo.Show(row);
        Settle();

        var shown = Stage.Find<DlgBoutiqueItemInfoView>()!.effectView2.value.Text;
        Assert.Equal(Assert.Single(Player.Avatar.GetAbilities()).GetValueString(), shown);
        Assert.NotEqual(atFirst, shown);
    }

    /// <summary>
    /// Cards are numbered from 1, as in the shop's button names.
    /// </summary>
    static UCBoutiqueGachaItemView Card(int number) => Shop.gridGacha.Rows<UCBoutiqueGachaItem>()[number - 1].view;

    static AvatarPartsContext[] Give(params int[] tids)
    {
        AvatarPartsContext[] drawn = [.. tids.Select(tid => new AvatarPartsContext(tid))];
        Player.Avatar.AddAvatarParts(drawn);
        return drawn;
    }

    void Open()
    {
        // When the shop's button is out of sight, the way to it leads through Home.
        if (!Game.Sees("Boutique"))
            Tap("Home");
        Tap("Boutique");
    }
}
