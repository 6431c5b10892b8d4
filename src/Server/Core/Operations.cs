/*
 * Turns a request into the operation that answers it. Find looks in one of two tables, by event
 * key for a LogEvent request and by request kind for the others, and hands back an Operation: a
 * delegate to run with the Call, plus flags that say how it may be run. Finding runs no game rule;
 * that happens when the caller invokes Run. The small wrappers at the end build the entries,
 * fixing both the shape of the answer and the flags, so an entry's wrapper matters as much as its
 * handler.
 */
namespace Velquin.Server;

/// <summary>Everything that a logged-in player can ask for.</summary>
static class Operations
{
    /// <summary>
    /// Flags left out are false, so GetUploadUrl is turned away in maintenance and its answer is
    /// kept for a repeat of its request id. Costly goes through Reading, so the leaderboards become
    /// safe to repeat, reading and costly at once. LogEvent needs no entry, because Find sends that
    /// kind to the other table.
    /// </summary>
    static readonly Dictionary<RequestKind, Operation> kRequests = new()
    {
        [RequestKind.ChangeUserDetails] = Done(Names.Change),
        [RequestKind.GetPropertySet] = new(Properties.GetSet, RunsInMaintenance: true, IsSafeToRepeat: true),
        [RequestKind.GetProperty] = new(Properties.GetOne, RunsInMaintenance: true, IsSafeToRepeat: true),
        [RequestKind.LeaderboardData] = Costly(new(Leaderboards.Top)),
        [RequestKind.AroundMeLeaderboard] = Costly(new(Leaderboards.AroundMe)),
        [RequestKind.GetUploadUrl] = new(Uploads.GetUploadUrl),
        [RequestKind.GetUploaded] = Reading(new(Uploads.GetUploaded)),
    };

    /// <summary>
    /// The wrapper decides where the client finds the fields: Result nests them under "Result", a
    /// bare new leaves the handler's object at the top level, and Done sends an empty object.
    /// Swapping one for another therefore changes the answer's format even though the handler stays
    /// the same. Keys match exactly, including case, and a key entered twice raises no error: the
    /// later entry silently replaces the earlier.
    /// </summary>
    static readonly Dictionary<string, Operation> kEvents = new()
    {
        // Creatures and the avatar
        ["ReqAlienGacha"] = Result(Creatures.Hire),
        ["ReqAlienCombineV2"] = Result(Creatures.Fuse),
        ["ReqChangeAlienName"] = Result(Creatures.Rename),
        ["ReqOpenAlienTicket"] = Result(Creatures.OpenCoupon),
        ["ReqPartsGachaV2"] = Result(Boutique.Draw),
        ["ReqPartsEquip"] = new(Boutique.Equip),
        ["ReqUnequipAt"] = new(Boutique.Unequip),

        // The home star
        ["ReqAddBuilding"] = Result(Buildings.Add),
        ["ReqStartUpgrade"] = Result(Buildings.StartUpgrade),
        ["ReqFinishUpgradeTimeNow"] = Result(Buildings.FinishUpgradeNow),
        ["ReqCompleteUpgrade"] = Result(Buildings.CompleteUpgrade),
        ["ReqSwapLocation"] = Done(Buildings.Move),
        ["ReqBuyBuildingSkin"] = Result(Buildings.BuySkin),
        ["ReqEquipeBuildingSkin"] = Result(Buildings.EquipSkin),
        ["ReqGetBuildingProduct"] = Result(Buildings.CollectProduct),
        ["ReqAssignAlien"] = Result(Assignments.AssignCreatures),
        ["ReqAssignFriendAvatar"] = Result(Assignments.AssignAvatar),
        ["ReqAssignManagement"] = Result(Assignments.AssignBatch),

        // Tavern and station
        ["ReqTavernQuestList_V2"] = Result(QuestOffers.List),
        ["ReqStartQuest_V2"] = Result(Quests.StartWithCreatures),
        ["ReqCompleteQuest"] = Result(Quests.CompleteWithCreatures),
        ["ReqStartAvatarQuest_V2"] = Result(Quests.StartWithAvatars),
        ["ReqCompleteAvatarQuest"] = Result(Quests.CompleteWithAvatars),

        // Friends
        ["ReqFriendsInfo"] = Reading(Result(Friends.Lists)),
        ["ReqInviteFriend"] = Result(Friends.Invite),
        ["ReqAcceptFriend"] = Result(Friends.Accept),
        ["ReqDenyInviteFriend"] = Result(Friends.Deny),
        ["ReqDeleteFriend"] = Result(Friends.Remove),
        ["ReqSearchFriend"] = Reading(Result(Friends.Search)),
        ["ReqInvitableFriends"] = Costly(new(call => new { Result2 = Friends.Suggest(call) })),
        ["ReqFriendAvatarInfo"] = Reading(Result(FriendAvatars.List)),
        ["ReqControlTowerRpValue"] = Reading(Result(Visits.RewardValue)),
        ["ReqGetControlTowerReward"] = Result(Visits.CollectReward),
        ["ReqFriendMyStar"] = Reading(Result(Visits.Star)),

        // Mining and travel
        ["ReqHireMiner"] = Result(Mining.HireMiner),
        ["ReqAddFeverCandyCount"] = new(Mining.AddCandy),
        ["ReqResetFeverCandy"] = new(Mining.ResetCandy),
        ["ReqOpenTreasureRandomBox"] = Result(Mining.OpenCapsule),
        ["ReqBuyAssemblyTime"] = Done(Travel.BuyAssemblyTime),
        ["ReqClearGalaxy"] = Done(Travel.ClearGalaxy),
        ["ReqAddEscapeRp"] = Result(Travel.Escape),
        ["ReqUseVendingMachine"] = Result(BlackHole.Use),
        ["ReqVendingMachineLevelUp"] = Result(BlackHole.LevelUp),

        // The lab
        ["ReqStartResearch"] = Result(Lab.Start),
        ["ReqBuyResearchTime"] = Done(Lab.FinishNow),
        ["ReqResearchComplete"] = Result(Lab.Complete),

        // Rewards and the shop
        ["ReqMissionList"] = Reading(new(Missions.Lists)),
        ["ReqAchievementReward"] = Done(Missions.Claim),
        ["ReqMailList"] = Reading(Result(Mailbox.List)),
        ["ReqOpenMail"] = Result(Mailbox.Open),
        ["ReqLoginBonusInfo"] = Reading(Result(LoginBonus.Info)),
        ["ReqGetLoginBonusReward"] = Result(LoginBonus.Claim),
        ["ReqBuyInventoryItem"] = Result(Shop.BuyMaterials),
        ["ReqBuyCookieItem"] = Result(Shop.BuyGood),
        ["ReqAdFreeCash"] = Result(Adverts.FreeCookies),
        ["ReqAdReduceTime"] = Result(Adverts.ShortenWait),
        ["ReqMiniGameStart"] = Result(MiniGames.Start),
        ["ReqMiniGameFinish"] = Result(MiniGames.Finish),

        // These record what has already happened on the device, which a maintenance window must not lose. Each
        // counts once however often it comes.
        ["ReqSavePlaySnapshot"] = new(Reports.SaveSnapshot, RunsInMaintenance: true, IsSafeToRepeat: true),
        ["ReportDiscoverPlanet"] = Done(Reports.DiscoverPlanet) with
        {
            RunsInMaintenance = true,
            IsSafeToRepeat = true,
        },
        ["ReportFinishTutorial"] = Done(Reports.FinishTutorial) with
        {
            RunsInMaintenance = true,
            IsSafeToRepeat = true,
        },

        // It would let a client write its own state.
        ["ReqUpdateDataContext"] = new(_ => throw new Refusal(ErrorCode.NotAllowed)),
    };

    /// <summary>
    /// Being listed does not mean being allowed: "ReqUpdateDataContext" is among these keys, yet
    /// running it ends in a refusal. The request kinds of the other table are not included.
    /// </summary>
    public static IEnumerable<string> EventKeys => kEvents.Keys;

    /// <summary>
    /// LogEvent with "ReqOpenMail" yields the wrapped Mailbox.Open; with another kind the event key
    /// is ignored. A null event key is replaced first, since a dictionary lookup throws on null,
    /// and then matches no entry. Whatever is not found is thrown as UnknownOperation, so the
    /// result is never null.
    /// </summary>
    public static Operation Find(Request request) =>
        (
            request.Kind == RequestKind.LogEvent
                ? kEvents.GetValueOrDefault(request.EventKey ?? "")
                : kRequests.GetValueOrDefault(request.Kind)
        ) ?? throw new Refusal(ErrorCode.UnknownOperation);

    /// <summary>An operation that only looks, so that a repeat of its request id may simply run again.</summary>
    static Operation Reading(Operation operation) => operation with { IsSafeToRepeat = true, IsReading = true };

    /// <summary>A reading whose cost grows with the world.</summary>
    static Operation Costly(Operation operation) => Reading(operation) with { IsCostly = true };

    /// <summary>An operation whose fields the client reads under "Result".</summary>
    static Operation Result(Func<Call, object> run) => new(call => new { Result = run(call) });

    /// <summary>An operation that has nothing to tell but the balances.</summary>
    static Operation Done(Action<Call> run) =>
        new(call =>
        {
            // A Refusal thrown here passes straight through, so the empty answer below is given
            // only on success.
            run(call);
            // Empty rather than null, because changed balances are added to this data as
            // "Currencies".
            return new { };
        });
}
