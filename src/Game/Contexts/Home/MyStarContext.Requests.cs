/*
 * Sends building and quest operations through LogEvent and carries the answers over into the
 * player's balances, inventory, buildings and TavernQuestMap. Some calls are first checked against
 * local data and rejected without a request. Starting a quest stores it in the map and marks its
 * creatures or avatars as busy; completing it leads to CollectQuest, which pays the rewards and
 * undoes both. Events go out after the local state has changed, so listeners can read the new
 * state.
 */
namespace Velquin.Game;

// The server operations on the player's own star. A failure changes nothing.
public sealed partial class MyStarContext
{
    /// <summary>Starts a first construction. A failure shows no error box.</summary>
    public IPromise<BuildingContext> ReqAddBuilding(int tid, int region, int locationIndex)
    {
        // A location index counts within its region, so the same index may be in use in another
        // region.
        if (FindFromLocation(region, locationIndex) is not null)
            return Promise<BuildingContext>.Rejected(
                new InvalidOperationException($"Can't loacate({locationIndex}) building. ({tid})")
            );

        return LogEvent
            .ReqAddBuilding(tid, region, locationIndex)
            .MapThenAnnounce(
                response =>
                {
                    App.Player.SetCurrencyBalance(response);
                    App.Player.Inventory.UpdateItemsCount(response.UpdateItems);
                    // GetBuildingContexts returns the star's own list, and creates it for a region
                    // that has none yet, so Add changes the star itself.
                    GetBuildingContexts(region).Add(response.Context);
                    Lw.Info("Building Added. ({0})", tid);
                    return response.Context;
                },
                building => SendEvent(EventID.PLAYER_BUILDING_ADDED, new EventArg { ["TID"] = building.TID })
            );
    }

    /// <summary>Moves a building. When the target place is taken, the two trade places.</summary>
    public IPromise ReqSwapLocation(int region, int prevLocation, int postLocation)
    {
        // The building is looked up before the request, and the callback keeps working on this
        // same object.
        if (FindFromLocation(region, prevLocation) is not { } moving)
        {
            Lw.Warning("Invalid Parameter Exception - .");
            return Promise.Rejected(new ArgumentException($"Not exist builing on prevLocation:{prevLocation}"));
        }

        return LogEvent
            .ReqSwapLocation(moving.UID, prevLocation, postLocation)
            .Then(() =>
            {
                // The occupant must be looked up before the moving building takes its place. For a
                // move from 2 to 5, the building at 5 goes to 2 and then the moving one to 5. In
                // the other order both would stand at 5, and the search could return the moving
                // building and send it back to 2. An empty target place gives null and only the
                // second step counts.
                FindFromLocation(region, postLocation)?.SetLocationIndex(this, prevLocation);
                moving.SetLocationIndex(this, postLocation);
            })
            .ShowingErrors();
    }

    public IPromise<TavernQuestContext> ReqStartAlienQuest(TavernQuestData data, string[] selectedAlienUids) =>
        LogEvent
            .ReqStartQuest(data.TID, selectedAlienUids)
            .Map(response =>
            {
                // The UID in the answer is the key, and ReqCompleteAlienQuest later looks for it
                // to tell whether the quest is running.
                var quest = TavernQuestMap[response.Context.UID] = response.Context;
                // Creatures that the player's data does not contain are skipped. The others carry
                // the quest's UID until CollectQuest calls SetQuestComplete.
                foreach (var alien in response.AssinedAliens)
                    App.Player.FindAlien(alien.UID)?.SetQuestID(quest.UID);
                return quest;
            })
            .ShowingErrors();

    public IPromise<TavernQuestContext> ReqStartAvatarQuest(
        string buildingUid,
        TavernQuestData data,
        GSFriendAvatar[] selected
    ) =>
        LogEvent
            .ReqStartAvatarQuest(buildingUid, data.TID, selected)
            .Map(response =>
            {
                var quest = TavernQuestMap[response.TavernQuest.UID] = response.TavernQuest;
                // Friends are tied to the building rather than to the quest; CollectQuest unties
                // them by passing an empty UID.
                foreach (var avatar in response.AssignedAvatars)
                    App.Player.SetAssignBuilding(response.Building.UID, avatar.PlayerId);
                return quest;
            })
            .ShowingErrors();

    /// <param name="cashPrice">0 for a quest that has run its time; otherwise the cookies for the rest of it.</param>
    public IPromise<BundleItem[]> ReqCompleteAlienQuest(TavernQuestContext context, int cashPrice)
    {
        // A collected quest has left the map, so a repeated call is rejected here and sends no
        // second request.
        if (!TavernQuestMap.ContainsKey(context.UID))
            return NotRunning();

        return LogEvent
            .ReqCompleteQuest(context, cashPrice)
            .MapThenAnnounce(
                response => CollectQuest(response, response.Context, [.. response.Rewards]),
                _ => SendEvent(EventID.TAVERN_QUEST_REMOVE, new EventArg { ["UID"] = context.UID })
            )
            .ShowingErrors();
    }

    /// <inheritdoc cref="ReqCompleteAlienQuest"/>
    public IPromise<BundleItem[]> ReqCompleteAvatarQuest(string buildingUid, TavernQuestContext context, int cashPrice)
    {
        if (!TavernQuestMap.ContainsKey(context.UID))
            return NotRunning();

        // Differs from the creature quest in naming the building, sending only the quest's UID and
        // raising the station's event; the local changes are the same.
        return LogEvent
            .ReqCompleteAvatarQuest(buildingUid, context.UID, cashPrice)
            .MapThenAnnounce(
                response => CollectQuest(response, response.TavernQuest, [.. response.Rewards]),
                _ => SendEvent(EventID.STATION_QUEST_REMOVE, new EventArg { ["UID"] = context.UID })
            )
            .ShowingErrors();
    }

    /// <summary>
    /// The callers return this before ShowingErrors is attached, so this rejection does not pass
    /// through it.
    /// </summary>
    static IPromise<BundleItem[]> NotRunning() =>
        Promise<BundleItem[]>.Rejected(new InvalidOperationException("The quest is not under way."));

    /// <summary>
    /// Serves both kinds of quest. The quest comes from the server's answer, and its two ID lists
    /// decide who is released; an empty list makes its loop do nothing.
    /// </summary>
    BundleItem[] CollectQuest(LogEvent.CurrencyResponse balances, TavernQuestContext quest, BundleItem[] rewards)
    {
        var player = App.Player;
        player.SetCurrencyBalance(balances);
        foreach (var reward in rewards)
        {
            // Game money goes to the player directly, every other reward to the inventory.
            if (reward.ItemTid == TypeID.GameMoney)
                player.ReceiveGameMoney(reward.ItemCount);
            else
                player.Inventory.UpdateItemCount(reward);
        }

        foreach (var alien in player.FindAliensOverFour(quest.AlienUIDs))
            alien.SetQuestComplete();
        foreach (var playerId in quest.AvatarPlayerIDs)
            player.SetAssignBuilding("", playerId);
        // No building UID is passed in, so the avatars are removed from all buildings; those that
        // do not hold them stay unchanged.
        foreach (var building in AllBuildings)
            building.QuestRunnerFriendAvatars.RemoveAll(avatar => quest.AvatarPlayerIDs.Contains(avatar.PlayerId));

        TavernQuestMap.Remove(quest.UID);
        return rewards;
    }
}
