using DataModel;
using Protocol;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>One creature or friend's avatar in two jobs at once: a quest, a building, a station, a fusion.</summary>
static class DoubleDuty
{
    const int kTownHall = 111100;
    const int kTavern = 111200;
    const int kWorkplace = 111300;
    const int kProducer = 113100;
    const int kStation = 113400;
    const int kMine = 112100;
    const int kForge = 112300;

    /// <summary>The kind of quest that asks for combat strength; the others ask for labour.</summary>
    const int kCombatQuest = 1;

    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        if (!findings.CanTry(target.IsOwn, "creatures and avatars in two jobs, which needs riches that a guest lacks"))
            return;
        var (ada, bob) = (await Rich(target), await Rich(target));
        var (workplace, other) = (
            await Build(target, ada, kTownHall, kWorkplace),
            await Build(target, ada, kWorkplace)
        );
        var (tavern, station) = (await Build(target, ada, kTavern), await Build(target, ada, kProducer, kStation));
        var third = await Build(target, ada, kMine, kForge);
        var crew = new[] { await Hire(ada), await Hire(ada), await Hire(ada) };
        var worker = crew[1];

        var offer = await ada.Do("ReqTavernQuestList_V2", new { BuildingUid = tavern, BuyType = 0 });
        var quests = offer["TidList"]!
            .Values<int>()
            .Select(Target.Tables.Get<TavernQuestData>)
            .Where(row => row.ReqRaceTIDs is [])
            .OrderBy(row => (row.ReqNumber, row.ReqStat))
            .ToArray();
        // Creatures are drawn at random, so one alone may be too weak for every quest offered: it goes with more.
        var (quest, party) = await StrongEnough(ada, quests, crew[0], []);
        await ada.Do("ReqStartQuest_V2", new { TavernQuestTid = quest.TID, SelectedAlienUids = party });

        findings.ExpectRefusal(
            await ada.Send("ReqAssignAlien", Staff(workplace, crew[0].UID)),
            "a creature on a quest placed in a building",
            ErrorCode.Busy
        );
        findings.ExpectRefusal(
            await ada.Send("ReqAssignManagement", new { BuildingAssigns = new[] { Staff(workplace, crew[0].UID) } }),
            "a creature on a quest placed in a building in a batch",
            ErrorCode.Busy
        );
        findings.ExpectRefusal(
            await ada.Send(
                "ReqAlienCombineV2",
                new
                {
                    RecombineUID = "",
                    ParentUID_1 = crew[0].UID,
                    ParentUID_2 = crew[1].UID,
                    KeepMode = 1,
                }
            ),
            "a creature on a quest fused away",
            ErrorCode.Busy,
            ErrorCode.RequirementNotMet
        );

        await ada.Do("ReqAssignAlien", Staff(workplace, worker.UID));
        findings.ExpectRefusal(
            await ada.Send("ReqAssignAlien", Staff(other, worker.UID)),
            "a worker placed in a second building",
            ErrorCode.Busy,
            ErrorCode.CreatureLocked
        );
        findings.ExpectRefusal(
            await ada.Send(
                "ReqAssignManagement",
                new { BuildingAssigns = new[] { Staff(other, crew[2].UID), Staff(third, crew[2].UID) } }
            ),
            "a creature in two buildings in one batch",
            ErrorCode.Busy
        );
        // A party too weak for the quest would be refused for that before the worker's job is looked at.
        var (busyQuest, busyParty) = await StrongEnough(
            ada,
            [.. quests.Where(row => row.TID != quest.TID)],
            worker,
            [crew[2]]
        );
        findings.ExpectRefusal(
            await ada.Send("ReqStartQuest_V2", new { TavernQuestTid = busyQuest.TID, SelectedAlienUids = busyParty }),
            "a worker sent on a quest",
            ErrorCode.Busy
        );

        await ada.Do("ReqInviteFriend", new { PlayerId = bob.Id });
        await bob.Do("ReqAcceptFriend", new { PlayerId = ada.Id });
        var avatar = new { PlayerId = bob.Id };
        await ada.Do("ReqAssignFriendAvatar", new { BuildingUID = workplace, FriendAvatar = avatar });
        findings.ExpectRefusal(
            await ada.Send("ReqAssignFriendAvatar", new { BuildingUID = other, FriendAvatar = avatar }),
            "a friend's avatar in a second building",
            ErrorCode.Busy
        );
        var stationOffer = await ada.Do("ReqTavernQuestList_V2", new { BuildingUid = station, BuyType = 0 });
        findings.ExpectRefusal(
            await ada.Send(
                "ReqStartAvatarQuest_V2",
                new
                {
                    BuildingUID = station,
                    TavernQuestTid = (int)stationOffer["TidList"]![0]!,
                    SelectedFriendAvatars = new[] { avatar, avatar },
                }
            ),
            "a friend's avatar at work sent on a station's quest",
            ErrorCode.Busy
        );
        findings.ExpectRefusal(
            await ada.Send(
                "ReqAssignManagement",
                new
                {
                    BuildingAssigns = new[]
                    {
                        new
                        {
                            BuildingUid = other,
                            AlienUids = new[] { "0", "0", "0", "0" },
                            FriendAvatar = avatar,
                        },
                    },
                }
            ),
            "a friend's avatar in a second building in a batch",
            ErrorCode.Busy
        );
    }

    static object Staff(string building, string first, string second = "0") =>
        new { BuildingUid = building, AlienUids = new[] { first, second, "0", "0" } };

    static async Task<Hostile> Rich(Target target)
    {
        var player = await target.NewPlayer();
        var materials = Enumerable
            .Range(0, 4)
            .SelectMany(index => new[] { TypeID.LabMaterial_1 + index, TypeID.BuildMaterial_1 + index });
        await target.Give(
            player,
            [
                new(TypeID.Cash, 100_000),
                new(TypeID.RP, 100_000_000),
                .. materials.Select(tid => new BundleItem(tid, 10_000)),
            ]
        );
        return player;
    }

    /// <summary>
    /// A quest of those offered and a party for it, of the one named first and up to three free creatures, whose
    /// strength meets the quest's demand: more are hired until one does.
    /// </summary>
    static async Task<(TavernQuestData Quest, string[] Party)> StrongEnough(
        Hostile player,
        TavernQuestData[] quests,
        Hired first,
        List<Hired> free
    )
    {
        const int kMostCrew = 4;
        const int kMostHires = 30;
        for (var hires = 0; ; hires++)
        {
            foreach (var quest in quests)
            {
                var party = free.OrderByDescending(creature => creature.Stat(quest))
                    .Take(kMostCrew - 1)
                    .Prepend(first)
                    .ToArray();
                if (party.Length >= quest.ReqNumber && party.Sum(creature => creature.Stat(quest)) >= quest.ReqStat)
                    return (quest, [.. party.Select(creature => creature.UID)]);
            }
            if (hires == kMostHires)
                throw new DriverFault($"No quest on offer takes a party of {hires} hired creatures and a worker.");
            free.Add(await Hire(player));
        }
    }

    /// <summary>A creature as the server drew it.</summary>
    sealed record Hired(string UID, int CombatStat, int LaborStat)
    {
        /// <summary>The strength that the quest asks for: combat for a fight, labour for the rest.</summary>
        public int Stat(TavernQuestData quest) => quest.Type == kCombatQuest ? CombatStat : LaborStat;
    }

    static async Task<Hired> Hire(Hostile player)
    {
        var creature = (await player.Do("ReqAlienGacha", new { IsTutorial = 0 }))["AlienContext"]!;
        return new((string)creature["UID"]!, (int)creature["CombatStat"]!, (int)creature["LaborStat"]!);
    }

    /// <returns>The UID of the last.</returns>
    static async Task<string> Build(Target target, Hostile player, params int[] tids)
    {
        var uid = "";
        foreach (var tid in tids)
        {
            var region = TypeID.GetRegionFromBuildingTID(tid);
            var place = (await player.State())["MyStar"]!["RegionBuildingMap"]![$"{region}"]!.Count();
            var added = (
                await player.Do(
                    "ReqAddBuilding",
                    new
                    {
                        TID = tid,
                        Region = region,
                        PlaceIndex = place,
                    }
                )
            )["BuildingContext"]!;
            uid = (string)added["UID"]!;
            target.AdvanceTo(DateTimeOffset.FromUnixTimeMilliseconds((long)added["LatestUpgradeFinishTimeLong"]!));
            await player.Do("ReqCompleteUpgrade", new { UID = uid });
        }
        return uid;
    }
}
