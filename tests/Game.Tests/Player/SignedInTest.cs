/*
 * Gives tests a logged-in guest and short helpers for earning, building, hiring, befriending and
 * questing. The constructor logs in, so a derived test starts with a loaded Player. The helpers
 * await each request and pass on to the model what the game would, such as balances, item counts
 * and abilities. AssertSameAfterLoggingInAgain depends on that: it describes the player, logs in
 * again and compares, so a step left out here shows up as a difference.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Velquin.Game.Tests;

/// <summary>A new guest on the real server, and the steps of play that the screens would take for them.</summary>
public abstract class SignedInTest : PlayerTest
{
    protected const int kTownHall = 111100;
    protected const int kTavern = 111200;
    protected const int kHotSpring = 111300;
    protected const int kLaboratory = 113100;
    protected const int kStation = 113400;

    protected SignedInTest() => LogIn();

    /// <summary>Changes the server's successful answers to an operation on their way to the game.</summary>
    protected static void Doctor(string eventKey, Action<JObject> change) =>
        BackendClient.Interceptor = (request, send) =>
            send()
                .Map(answer =>
                {
                    // The answer is changed in place, and answers to other operations pass through
                    // untouched. Setting a new interceptor replaces the one before.
                    if (request.EventKey == eventKey)
                        change(answer.Data!);
                    return answer;
                });

    /// <summary>Ends the game without a save, as a crash would, and logs in again.</summary>
    protected void Restart(double secondsAway = 0)
    {
        // Player is another object after this, so contexts fetched earlier must be looked up
        // again.
        Game.Away(secondsAway);
        LogIn();
    }

    /// <summary>Earns research points and materials, of which a new account has few.</summary>
    protected void Prosper()
    {
        for (var clears = 0; clears < 6; clears++)
        {
            Game.ExcuseVisit();
            // This request does not go through the player, so the balance in its answer has to be
            // handed over, or the client would lag behind the server.
            Player.SetCurrencyBalance(Game.Await(LogEvent.ReqClearGalaxy(TypeID.DefaultGalaxy, long.MaxValue, false)));
        }
        for (var boxes = 0; boxes < 60; boxes++)
            Player.Inventory.UpdateItemCount(
                Game.Await(LogEvent.ReqOpenTreasureRandomBox(TypeID.DefaultSpot, TypeID.DefaultPlanet)).Item
            );
    }

    protected BuildingContext Begin(int tid)
    {
        var region = TypeID.GetRegionFromBuildingTID(tid);
        // The new building takes the next free place: with two in the region already, it gets
        // index 2. This holds while places are filled in order from 0.
        return Game.Await(Player.MyStar.ReqAddBuilding(tid, region, Player.MyStar.GetBuildingContexts(region).Count));
    }

    protected BuildingContext Complete(BuildingContext building)
    {
        // The server finishes an upgrade only when its time is over. The ability is refreshed
        // afterwards, because Describe also compares the perks in force.
        SkipPast(building.LatestUpgradeFinishTime);
        Assert.True(Game.Await(building.ReqCompleteUpgrade()));
        building.UpdateAbility(isLogin: false);
        return building;
    }

    protected BuildingContext Build(int tid) => Complete(Begin(tid));

    protected AlienContext Hire() => Game.Await(Player.ReqAlienGacha(0));

    protected void Assign(BuildingContext building, params AlienContext[] workers)
    {
        // The workers are sent as a full set of slots, and the building's ability is worked out
        // again for them.
        Game.Await(building.ReqAssignAlien(Slots(workers)));
        building.UpdateAbility(isLogin: false);
    }

    /// <summary>Befriends computer players, who accept at once.</summary>
    protected GSFriendAvatar[] Befriend(int count)
    {
        // Take yields fewer when fewer strangers are on offer. The result lists the player's
        // friends as a whole, not just the new ones.
        foreach (var stranger in Game.Await(Player.ReqInvitableFriends()).Take(count))
            Game.Await(Player.ReqInviteFriend(stranger.PlayerId));
        return Game.Await(Player.ReqFriendAvatarInfo());
    }

    /// <summary>Sends the creature best at it on the tavern's easiest quest.</summary>
    protected TavernQuestContext StartQuest(BuildingContext tavern)
    {
        var row = EasiestQuest(tavern);
        // Needs at least one idle creature, since MaxBy gives null for an empty list. Type 1 is
        // judged by combat, other types by labor.
        var crew = Player
            .GetAliens()
            .Where(alien => !alien.IsWorking)
            .MaxBy(alien => row.Type == 1 ? alien.CombatStat : alien.LaborStat)!;
        Assert.True(TavernQuestContext.CanStartAlienQuest(row, [crew.UID]));
        return Game.Await(Player.MyStar.ReqStartAlienQuest(row, [crew.UID]));
    }

    protected TavernQuestData EasiestQuest(BuildingContext host) =>
        Game.Await(LogEvent.ReqTavernQuestList(host.UID, 0)).DataList.MinBy(row => row.ReqStat)!;

    /// <summary>
    /// Goes one second beyond the moment, so a comparison for strictly later holds too. A time 30
    /// seconds ahead moves the clock by 31, a time already past by 1.
    /// </summary>
    protected void SkipPast(DateTime time) => Skip(Math.Max(0, (time - Clock.UtcNow).TotalSeconds) + 1);

    protected static string[] Slots(params AlienContext[] workers) =>
        [.. Enumerable.Range(0, 4).Select(slot => workers.ElementAtOrDefault(slot)?.UID ?? BuildingContext.kFreeSlot)];

    /// <summary>What the client has pieced together from answers must be what the server hands out whole.</summary>
    protected void AssertSameAfterLoggingInAgain()
    {
        // The restart drops unsaved progress, so the save has to come first.
        Player.LocalSaveSnapshot();
        var before = Describe(Player);
        Restart();
        Assert.Equal(before, Describe(Player));
    }

    /// <summary>
    /// Items, ships, parts and perks are sorted, because their order may differ between a grown
    /// state and a loaded one. Items with a count of 0 are left out, as they mean the same as
    /// absent ones. Creatures and buildings are not sorted, so their order is compared too.
    /// </summary>
    static string Describe(PlayerData player) =>
        JsonConvert.SerializeObject(
            new
            {
                Money = $"{player.GameMoney} {player.TotalGold} {player.Cash} {player.Rp} {player.Medal}",
                Items = player.Inventory.UseItemMap.Where(item => item.Value > 0).OrderBy(item => item.Key),
                player.GalaxyMap,
                player.PlanetMap,
                player.LabItems,
                player.FeverCandyCount,
                player.SuperVendingMachineLevel,
                player.SuperVendingMachineAvailableTime,
                Ships = player.SpaceshipMap.Values.OrderBy(ship => ship.TID),
                Parts = player.Avatar.GetOwiningParts().OrderBy(part => part.TID),
                Worn = player.Avatar.EquipPartsIdMap,
                Creatures = player
                    .GetAliens()
                    .Select(alien => (alien.UID, alien.Name, alien.IsWorking, alien.LockReleaseTime)),
                Buildings = player.MyStar.AllBuildings.Select(b =>
                    (b.UID, b.Level, b.State, b.LocationIndex, b.SkinNo, b.WorkingAliens, b.FriendAvatar?.PlayerId)
                ),
                Quests = player.MyStar.GetTarvernQuests(),
                Perks = PerkManager
                    .GetPerkInfos()
                    .Select(info => $"{info.AbilityType.Name} {string.Join(' ', info.ItemMap.Values)}")
                    .Order(),
                Counters = DailyCounterKey.All.Select(key => DailyResetData.GetValue(key)),
            },
            Formatting.Indented
        );

    void LogIn()
    {
        Game.LogIn();
        // These objects are spawned anew for each login, and one frame is played so that they are
        // running before the test goes on.
        Spawn(new GSManagement());
        Spawn(new AbilityScheduler());
        Game.Frame();
    }
}
