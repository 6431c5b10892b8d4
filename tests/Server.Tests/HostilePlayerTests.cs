/*
 * Plays Eve, who sends every operation in shuffled order for a number of rounds, with attributes
 * drawn from her own things and from Ada's. Settle gives both players buildings and creatures, and
 * Attributes turns a state into one object that holds the fields of all operations. After each
 * answer the test adds up the currency changes it reports, and after each round it compares the
 * sums with the real balances. At the end Ada's data must be as it was.
 */
namespace Velquin.Server.Tests;

/// <summary>Every operation in any order, with attributes that are well formed and name the things of two players.</summary>
public class HostilePlayerTests : TestBackend
{
    const int kRounds = 20;

    /// <summary>
    /// A fixed seed, so a failure comes back with the same draws; one more or one fewer draw
    /// changes all that follow.
    /// </summary>
    readonly Random m_random = new(1);

    [Fact]
    public async Task No_request_faults_moves_money_untold_or_touches_another_player()
    {
        var (ada, eve) = (await Settle("Ada"), await Settle("Eve"));
        // Taken once both are settled. It is the base for the comparison at the end and also the
        // source of Ada's UIDs for Eve's requests.
        var adaBefore = await ada.State();

        for (var round = 0; round < kRounds; round++)
        {
            // The last round has ended their friendship.
            await ada.Send("ReqInviteFriend", new { PlayerId = eve.Id });
            await eve.Send("ReqAcceptFriend", new { PlayerId = ada.Id });
            // Read once a round, so later requests may name things that earlier ones have already
            // used up.
            var state = await eve.State();
            var balances = state["Currencies"]!.ToObject<Dictionary<string, long>>()!;
            // OrderBy draws one key for each element, which makes this a shuffle.
            foreach (var key in Operations.EventKeys.OrderBy(_ => m_random.Next()))
            {
                // About one request in five names Ada's things instead of Eve's.
                var answer = await eve.Send(key, Attributes(m_random.Next(5) == 0 ? adaBefore : state, ada.Id));
                // Refusals are fine here; a server fault alone fails the test, with the log in the
                // message.
                Assert.False(answer.Code() == ErrorCode.ServerFault, $"{key}: {string.Concat(Log)}");
                foreach (var change in answer.Data?["Currencies"] ?? new JArray())
                    balances[change.Text("CurrencyCode")] += change.Number("BalanceChanged");
            }
            // A balance that moved without being reported in an answer shows up as a difference
            // here.
            Assert.Equal(balances, (await eve.State())["Currencies"]!.ToObject<Dictionary<string, long>>());
            // Thirteen hours outlast the twelve-hour lock of workers, so later rounds also meet
            // finished waits.
            Clock.Advance(TimeSpan.FromHours(Any(0, 1, 13)));
        }

        var adaAfter = await ada.State();
        // Friend data is left out, because the friendship itself changes in every round.
        Assert.All(["Currencies", "PlayerData", "MyStar", "AlienList"], (string member) =>
            Assert.Equal($"{adaBefore[member]}", $"{adaAfter[member]}")
        );
    }

    async Task<Client> Settle(string name)
    {
        var client = await LogInRich(name);
        // The town hall comes first, since other buildings require it.
        await Build(client, 111100, 111200, 111300, 113100, 113400);
        for (var count = 0; count < 4; count++)
            await HireCreature(client);
        return client;
    }

    /// <summary>
    /// Repeating a choice gives it more weight: Any(0, 1, 1, 2, 3) yields 1 in two of five draws.
    /// An empty list throws.
    /// </summary>
    T Any<T>(params T[] choices) => choices[m_random.Next(choices.Length)];

    /// <summary>The attributes of all operations at once; each reads its own.</summary>
    JObject Attributes(JObject state, string otherId)
    {
        // The fallback stands in when the path finds nothing, so Any always has something to
        // choose from.
        JToken From(string path, JToken otherwise) => Any([.. state.SelectTokens(path).DefaultIfEmpty(otherwise)]);
        JToken Building() => From("MyStar.RegionBuildingMap.*[*].UID", "");
        JToken Creature() => From("AlienList[*].UID", "");
        JToken Thing() => Any(Building(), Building(), Creature(), "0");
        // T is known only as a class, so the TID is read through JSON.
        JToken Row<T>()
            where T : class => JObject.FromObject(Any([.. kTables.All<T>()]))["TID"]!;
        JArray Slots() => [Any(Creature(), "0"), Any(Creature(), "0", "0", ""), "0", "0"];

        // Put under several parents below; Json.NET copies a token that already has one.
        var friend = new JObject { ["PlayerId"] = otherId };
        var change = new JObject
        {
            ["BuildingUid"] = Building(),
            ["AlienUids"] = Slots(),
            ["FriendAvatar"] = friend,
        };
        var attributes = new JObject();
        // Draws anew for each name, so BuildingUid and BuildingUID can point to different
        // buildings.
        void Offer(string names, Func<JToken> draw) => Array.ForEach(names.Split(), name => attributes[name] = draw());

        Offer("IsTutorial UseCash IsPerfect", () => Any(0, 1));
        Offer("KeepMode BuyType PriceType TargetType Index Region BoutiqueNumber PartsKind", () => Any(0, 1, 1, 2, 3));
        Offer("PlaceIndex PrevLocation PostLocation", () => m_random.Next(6));
        // int.MaxValue provokes overflow in sums and prices.
        Offer("CashPrice Cash TotalRp BaseScore RpValue", () => Any(0, 1, 500, int.MaxValue));
        Offer("Count", () => Any(1, 11));
        Offer("FinishTime", () => Now + Any(-1, 60_000));
        Offer("UID TargetId", Thing);
        Offer("BuildingUid BuildingUID ControlTowerUid", Building);
        Offer("ParentUID_1 ParentUID_2", Creature);
        Offer("RecombineUID", () => Any("", Creature()));
        Offer("PlayerId FriendId", () => otherId);
        Offer("Name DisplayName ChapterId GameId", () => Any("Ada", "100", "\0", ""));
        Offer("GameType", () => "Labor");
        Offer("MailId", () => From("Mails[*].MailID", ""));
        Offer("TavernQuestUid", () => From("MyStar.TavernQuestMap.*.UID", ""));
        Offer("MissionTID", () => From("Achievement.*.TID", 0));
        Offer("PartsTid", () => From("PlayerData.Avatar.OwningPartsMap.*.TID", 0));
        Offer("TID", () => Any(Row<BuildingData>(), Row<PlanetData>(), Row<CashItemData>(), Row<StoreMiscData>()));
        Offer("SkinTid", Row<BuildingSkinData>);
        // Limited to quests of level 1.
        Offer("TavernQuestTid", () => Any([.. kTables.All<TavernQuestData>().Where(row => row.Level == 1)]).TID);
        Offer("GalaxyTid", Row<GalaxyData>);
        Offer("PlanetTID PlanetTid", () => Any(TypeID.DefaultPlanet, Row<PlanetData>()));
        Offer("SpotTID", () => TypeID.DefaultSpot);
        Offer("Items", () => new JArray(new JObject { ["TID"] = Row<CashItemData>(), ["Count"] = Any(0, 2) }));
        Offer("AlienUids", Slots);
        Offer("SelectedAlienUids", () => new JArray(Enumerable.Range(0, Any(0, 1, 1, 2)).Select(_ => Creature())));
        Offer("FriendAvatar Snapshot", () => friend);
        Offer("SelectedFriendAvatars", () => new JArray(Enumerable.Repeat(friend, Any(0, 1, 1, 2))));
        Offer("BuildingAssigns", () => new JArray(change));
        return attributes;
    }
}
