/*
 * Plays the quests of the tavern and the station: starting, refreshing the list, choosing a crew
 * and collecting or buying the reward. The constructor erects the tavern on top of CrewTest's town
 * hall, and the station tests erect their own buildings. RecordRequests is set up just before the
 * step under test, so its list holds only what that step sends. Other tests call QuestCrew
 * directly or fill Player.AlienMap through Lend, which fixes the power that the sums depend on.
 */
namespace Velquin.Game.Tests;

public sealed class QuestTests : CrewTest
{
    const string kListRequest = "ReqTavernQuestList_V2";

    readonly BuildingContext m_tavern;

    public QuestTests() => m_tavern = Game.Erect(111200);

    /// <summary>
    /// Row names have the form Quest_ followed by the TID, which lets a test work out which row
    /// should be gone.
    /// </summary>
    static string[] Offers => [.. Shown<QuestBoardView>().runableQuests.grid.Items.Select(row => row.Name)];

    [Fact]
    public void A_quest_starts_once_keeps_its_crew_busy_and_pays_once_when_its_time_is_up()
    {
        var creature = Game.DrawCreatures(1)[0];
        OpenTavern();
        var offered = Offers;
        Game.OpenReadyQuest();
        // Nobody has been chosen yet, so this tap has to be turned down before AutoPlace fills the
        // crew.
        Tap("Start");
        Game.Until(Localization.Get("ERR_CANT_ENOUGH_CONDITION"));
        Tap("DlgMessageBox/OK", "AutoPlace");
        var starts = RecordRequests("ReqStartQuest_V2");
        // Called twice in a row as a double tap would; one quest and one request must result.
        Shown<QuestDetailView>().OnClickStartQuest();
        Shown<QuestDetailView>().OnClickStartQuest();
        Game.Until(() => Stage.Find<QuestDetailView>() is null);

        var quest = Assert.Single(Player.MyStar.GetTarvernQuests());
        Assert.Single(starts);
        Assert.True(creature.IsRunningQuest());
        // The only creature is now on the quest, so no other offer can be ready until it comes
        // back.
        Assert.False(Game.Sees("Ready"));

        var lists = RecordRequests(kListRequest);
        Tap("DlgTavern/Close");
        OpenTavern();
        // The list already fetched is shown again on the same day, without the quest that was
        // taken and without a new request.
        Assert.Empty(lists);
        Assert.Equal(offered.Except([$"Quest_{quest.TID}"]), Offers);

        // The time runs out while the row is hidden.
        Tap("UnderWay", "Today");
        // The duration is given in minutes and Pause takes seconds, so 30 minutes become 1,800.
        Game.Pause(quest.Row.DurationMinute * 60);
        Tap("UnderWay");
        Game.Until("Collect");
        var item = quest.Row.MissionReward.Items[^1];
        // The count and the recorder are both taken before the two calls below, so a reward paid
        // twice would show as twice the item count.
        var (before, collects) = (Player.Inventory.GetItemCount(item.ItemTid), RecordRequests("ReqCompleteQuest"));
        Shown<RunningQuestRowView>().OnClickItemComplete();
        Shown<RunningQuestRowView>().OnClickItemComplete();
        Game.DismissReward();
        Assert.Single(collects);
        Assert.Equal(before + item.ItemCount, Player.Inventory.GetItemCount(item.ItemTid));
        Assert.False(Game.Sees("Collect"));

        Tap("Today");
        // The creature is free again, so offers can be ready once more.
        Assert.True(Game.Sees("Ready"));
    }

    [Fact]
    public void A_refresh_takes_one_ticket_and_then_cookies_and_a_failed_one_keeps_the_list()
    {
        OpenTavern();
        var offered = Offers;
        // A refused refresh must leave the offers as they were, which the comparison with the
        // earlier names shows.
        Refuse(kListRequest);
        Tap("RefreshForTicket", "DlgMessageBox/OK");
        Assert.Equal(offered, Offers);

        var (lists, tickets) = (RecordRequests(kListRequest), Player.Inventory.GetItemCount(TypeID.QuestRefreshTicket));
        // Two quick calls may send one request and use up one ticket, and the new list must be as
        // long as the old.
        Shown<QuestBoardView>().OnClickMissionAdd();
        Shown<QuestBoardView>().OnClickMissionAdd();
        Settle();
        Assert.Single(lists);
        Assert.Equal(($"{tickets - 1}", offered.Length), (Shown<QuestBoardView>().countFreeItem.Text, Offers.Length));

        // Each refresh takes one ticket, so this empties the stock, after which the button asks
        // for cookies. The short wait lets each refresh go through.
        while (Player.Inventory.GetItemCount(TypeID.QuestRefreshTicket) > 0)
        {
            Game.Tap("RefreshForTicket");
            Game.Wait(0.1);
        }
        var cookies = Cookies;
        Tap("RefreshForCookies");
        Assert.Equal(cookies - GameDefine.kPriceTavernRefresh, Cookies);
    }

    [Fact]
    public void Without_cookies_the_tavern_offers_the_way_to_the_shop()
    {
        Game.EnterArea("Residential");
        Tap("Place_1/Building", "Place_1/Function");
        LoseTicketsAndCookies();
        // The stock was changed behind the open dialog, so the button has to be told to look
        // again.
        Shown<DlgTavern>().UpdateButtonState();
        Tap("RefreshForCookies", "DlgMessageBox/Yes");
        Game.Until(nameof(PageShop));
        Assert.Null(Stage.Find<DlgTavern>());
    }

    [Fact]
    public void Without_cookies_the_station_says_so_and_asks_for_no_list()
    {
        Game.Erect(113100);
        var station = Game.Erect(113400);
        // Done before the station opens, so its button shows the cookie price from the start.
        LoseTicketsAndCookies();
        DlgStation.Show(station);
        Settle();
        // Opening the station fetches its list, so recording starts only afterwards and an empty
        // record speaks for the tap alone.
        var lists = RecordRequests(kListRequest);

        Tap("RefreshForCookies");

        Assert.True(Game.Sees(Localization.Get("ERR_NOT_ENOUGH_CASH")));
        Assert.Empty(lists);
    }

    [Fact]
    public void Midnight_renews_the_open_list_and_a_failure_then_does_not_pass_yesterdays_off_as_todays()
    {
        OpenTavern();
        Refuse(kListRequest);
        // Passes exactly the time left until tomorrow, so the day changes while the list is open
        // and the renewal meets the refusal.
        Pass((UnixTime.Tomorrow - Clock.UtcNow).TotalSeconds);
        Tap("DlgMessageBox/OK", "DlgTavern/Close");

        var lists = RecordRequests(kListRequest);
        OpenTavern();
        // Reopening on the same day would send nothing; a request here shows that the old list was
        // not kept as today's.
        Assert.Single(lists);
    }

    [Fact]
    public void The_best_crew_serves_the_species_first_and_what_it_lacks_is_named()
    {
        var (strong, middling, blob) = (
            Lend(species: 2, power: 50),
            Lend(species: 2, power: 40),
            Lend(species: 1, power: 10)
        );
        var quest = new TavernQuestData
        {
            Type = 1,
            ReqNumber = 2,
            ReqStat = 60,
            ReqRaceTIDs = [blob.BodyTID],
        };

        // The two strongest have 90 power but no blob. The blob is taken first and the strongest
        // of the rest fills up, and 10 + 50 just meets the 60 required.
        Assert.Equal([blob.UID, strong.UID], Best().Ids);
        Assert.True(TavernQuestContext.CanStart(quest, TavernQuestContext.QuestRunner.Alien));
        strong.SetQuestID("away");
        // With the strongest away the crew is the blob and the middling one, 10 + 40 = 50, which
        // is 10 short.
        Assert.Equal("Needs 10 more Power", QuestShortfall.Describe(Best()));
        middling.SetQuestID("away");
        Assert.Equal("Needs 1 more crew", QuestShortfall.Describe(Best()));
        blob.SetQuestID("away");
        // Nobody is left, so species, number and power are all lacking, and the species is the one
        // named.
        Assert.Equal("Needs a Blob", QuestShortfall.Describe(Best()));

        // Worked out anew on each call, because the creatures' quests change between the
        // assertions.
        QuestCrew Best() => QuestCrew.Best(quest, TavernQuestContext.QuestRunner.Alien);
    }

    [Fact]
    public void The_picker_fills_the_first_free_place_refuses_the_busy_and_counts_only_when_confirmed()
    {
        AlienContext[] all = [Lend(1, 30), Lend(2, 20), Lend(3, 10), Lend(4, 99)];
        all[3].SetQuestID("away");
        DlgTavernDetail.Show(DataService.Get<TavernQuestData>(2100201));
        Settle();
        Assert.False(Shown<QuestDetailView>().needs.reqStatCheck.ActiveSelf);

        // The busy creature is passed over, the next two fill both places, and the fourth tap
        // finds no room and brings up the message.
        Tap("Crew", all[3].Name, all[0].Name, all[1].Name, all[2].Name);
        Assert.True(Game.Sees(Localization.Get("ERROR_CANT_MORE_SELECTION")));
        Tap("DlgTavernDetailInput/1", "Species3");
        Assert.False(Game.Sees(all[0].Name));
        // The first place was freed, so this creature goes there, ahead of the one still in the
        // second.
        Tap(all[2].Name, "Done");
        Assert.Equal([all[2].UID, all[1].UID], Shown<DlgTavernDetail>().GetSelectedAlienUIDs());
        // The crew has 10 + 20 = 30 power, and the quest asks for 45.
        Assert.True(Game.Sees("Needs 15 more Power"));

        // Takes one member out but leaves by Close instead of Done, so the confirmed crew still
        // counts two.
        Tap("Crew", all[1].Name, "DlgTavernDetailInput/Close");
        Assert.Equal(2, Shown<DlgTavernDetail>().GetSelectedAlienUIDs().Length);
    }

    [Fact]
    public void The_station_has_its_own_list_and_frees_its_friends_when_a_quest_is_bought_to_its_end()
    {
        Game.Erect(113100);
        var station = Game.Erect(113400);
        Game.Befriend(3);
        var lists = RecordRequests(kListRequest);
        OpenTavern();
        Tap("DlgTavern/Close");
        DlgStation.Show(station);
        Game.OpenReadyQuest();
        // One request is the tavern's and one the station's, so the station does not reuse the
        // tavern's list.
        Assert.Equal(2, lists.Count);

        Tap("Crew");
        Game.Tap(Shown<CrewPickerView>().listGrid.Items.First());
        Tap("Done");
        Game.SendCrewOff();
        Assert.Single(Player.FriendAvatarList, friend => !friend.IsFree);
        Assert.Single(station.QuestRunnerFriendAvatars);

        var (quest, cookies) = (Player.MyStar.GetAvatarTarvernQuest().Single(), Cookies);
        Tap("UnderWay", "FinishNow");
        // Read while the purchase dialog is still open, since the sum below needs the price that
        // was shown.
        var price = Shown<DlgBuyTime>().CashPrice;
        Game.Tap("DlgBuyTime/Buy");
        Game.DismissReward();
        // The reward may itself contain cookies: with 100 in hand, a price of 8 and a reward of 5,
        // 97 remain.
        Assert.Equal(
            cookies
                - price
                + quest.Row.MissionReward.Items.Where(item => item.ItemTid == TypeID.Cash).Sum(item => item.ItemCount),
            Cookies
        );
        Assert.All(Player.FriendAvatarList, friend => Assert.True(friend.IsFree));
        Assert.Empty(station.QuestRunnerFriendAvatars);
    }

    static void LoseTicketsAndCookies()
    {
        Player.Inventory.UpdateItemCount(new CountableItem(TypeID.QuestRefreshTicket, 0));
        // Reflection applies no implicit conversion defined by a type, so the zero has to be cast
        // before it is boxed.
        typeof(PlayerData).GetProperty(nameof(Player.Cash))!.SetValue(Player, (Int32x)0);
    }

    /// <summary>
    /// The creature goes into the player's map without a request, with generation 0 and a fixed
    /// power so that the sums in the tests come out exactly.
    /// </summary>
    static AlienContext Lend(int species, int power)
    {
        var creature = AlienContext.CreateRandom(species, 0);
        typeof(AlienContext).GetProperty(nameof(creature.CombatStat))!.SetValue(creature, power);
        Player.AlienMap.Add(creature.UID, creature);
        return creature;
    }

    /// <summary>
    /// Opens the dialog directly, without the walk through the area, and waits for the list to
    /// arrive before a test reads it.
    /// </summary>
    void OpenTavern()
    {
        DlgTavern.Show(m_tavern);
        Settle();
    }
}
