using System.Diagnostics;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Newtonsoft.Json.Linq;
using Protocol;
using Velquin.Rules;
using Velquin.Server;

namespace Velquin.Dev;

/// <summary>Sends a mix of real requests without a pause, and remembers which writes were acknowledged.</summary>
sealed class LoadPlayer(int number)
{
    // Where the login state shows each kind of write, as a count.
    const string kHires = "Statistics.MINER_COOKIE_HIRE_COUNT";
    const string kDraws = "Statistics.AVATAR_GACHA_COUNT";
    const string kResearches = "Statistics.SPACESHIP_RESEARCH_COUNT";
    const string kPurchases = "PlayerData.Inventory.UseItemMap.52001";
    const string kBackups = "PlaySnapshot.Number";

    const int kCookieBoutique = 2;
    const int kPlenty = 100_000_000;

    static readonly string kSnapshotBody = new('x', 8 * 1024);

    readonly Dictionary<string, long> m_acknowledged = [];
    readonly Random m_random = new(number);
    HubConnection m_hub = null!;
    LoadTally? m_tally;

    /// <summary>Makes the account, rich enough never to be refused.</summary>
    public async Task SignUpAsync(BackendHost host)
    {
        var id = (string)(await LogInAsync(host.Address))["UserId"]!;
        await AskAsync(RequestKind.ChangeUserDetails, new { DisplayName = $"Load-{number}" });
        int[] goods = [TypeID.Cash, TypeID.RP, .. Enumerable.Range(TypeID.LabMaterial_1, 4)];
        await host.GiveAsync(id, [.. goods.Select(tid => new BundleItem(tid, kPlenty))]);
        await m_hub.DisposeAsync();
    }

    public async Task<JObject> LogInAsync(Uri address)
    {
        m_hub = new HubConnectionBuilder()
            .WithUrl(new Uri(address, Wire.kHubPath), HttpTransportType.WebSockets)
            .Build();
        await m_hub.StartAsync();
        return await AskAsync(RequestKind.DeviceLogin, new { DeviceSecret = $"{number:x32}", DisplayName = "G" });
    }

    /// <summary>Plays until the server is gone.</summary>
    public async Task PlayAsync(LoadTally tally)
    {
        m_tally = tally;
        try
        {
            while (true)
                await TakeTurnAsync();
        }
        catch (Exception error)
        {
            if (error is DriverFault || tally.Phase != LoadPhase.Killed)
                tally.AddError(error.Message);
        }
        await m_hub.DisposeAsync();
    }

    public async Task<long> CountLostWritesAsync(Uri address)
    {
        var state = (await LogInAsync(address))["ScriptData"]!;
        await m_hub.DisposeAsync();
        return m_acknowledged.Sum(write => Math.Max(0, write.Value - ((long?)state.SelectToken(write.Key) ?? 0)));
    }

    Task TakeTurnAsync() =>
        m_random.Next(100) switch
        {
            < 25 => WriteAsync(kHires, "ReqHireMiner", new { UseCash = 1 }),
            < 45 => WriteAsync(
                kPurchases,
                "ReqBuyInventoryItem",
                new { Items = new[] { new { TID = TypeID.QuestRefreshTicket, Count = 1 } } }
            ),
            < 60 => WriteAsync(
                kBackups,
                "ReqSavePlaySnapshot",
                new { Snapshot = new { Number = m_acknowledged.GetValueOrDefault(kBackups) + 1, Body = kSnapshotBody } }
            ),
            < 70 => WriteAsync(kDraws, "ReqPartsGachaV2", new { Count = 1, BoutiqueNumber = kCookieBoutique }),
            < 77 => ResearchAsync(),
            < 84 => PlayMiniGameAsync(),
            < 91 => DoAsync("ReqMailList", new { }),
            < 97 => DoAsync("ReqMissionList", new { }),
            _ => m_acknowledged.ContainsKey(kDraws)
                ? AskAsync(
                    RequestKind.LeaderboardData,
                    new { LeaderboardShortCode = "AVATAR_TOTAL_STAT", EntryCount = 50 }
                )
                : DoAsync("ReqInvitableFriends", new { }),
        };

    async Task ResearchAsync()
    {
        await DoAsync("ReqStartResearch", new { Index = 0 });
        await DoAsync("ReqBuyResearchTime", new { Index = 0, Cash = kPlenty });
        await WriteAsync(kResearches, "ReqResearchComplete", new { Index = 0 });
    }

    async Task PlayMiniGameAsync()
    {
        var play = await DoAsync("ReqMiniGameStart", new { GameType = "Labor", PriceType = MiniGamePriceType.Cash });
        await DoAsync(
            "ReqMiniGameFinish",
            new
            {
                GameType = "Labor",
                GameId = play["Result"]!["GameId"],
                BaseScore = m_random.Next(5000),
            }
        );
    }

    async Task WriteAsync(string count, string key, object data)
    {
        await DoAsync(key, data);
        m_acknowledged[count] = m_acknowledged.GetValueOrDefault(count) + 1;
    }

    Task<JObject> DoAsync(string key, object data) => AskAsync(RequestKind.LogEvent, data, key);

    async Task<JObject> AskAsync(RequestKind kind, object data, string? key = null)
    {
        var request = Wire.Write(new Request(kind, JObject.FromObject(data, Wire.Serializer), key));
        var sent = Stopwatch.GetTimestamp();
        var answer = Wire.Read<Answer>(await m_hub.InvokeAsync<string>(Wire.kSendMethod, request));
        m_tally?.AddAnswer(Stopwatch.GetElapsedTime(sent));
        return answer.Data ?? throw new DriverFault($"{key ?? kind.ToString()} was refused: {answer.Errors?["error"]}");
    }
}
