using System.Diagnostics;
using Newtonsoft.Json.Linq;
using Protocol;
using Velquin.BareProtocol;
using Velquin.Rules;
using Velquin.Server;

namespace Velquin.Dev;

/// <summary>Sends a mix of real requests without a pause, and remembers which writes were acknowledged.</summary>
sealed class LoadPlayer(int number)
{
    // Where the login state shows each kind of write, as a count.
    internal const string kHires = "Statistics.MINER_COOKIE_HIRE_COUNT";
    internal const string kDraws = "Statistics.AVATAR_GACHA_COUNT";
    internal const string kResearches = "Statistics.SPACESHIP_RESEARCH_COUNT";
    internal const string kPurchases = "PlayerData.Inventory.UseItemMap.52001";
    internal const string kBackups = "PlaySnapshot.Number";

    const int kCookieBoutique = 2;
    const int kPlenty = 100_000_000;

    static readonly string kSnapshotBody = new('x', 8 * 1024);

    /// <summary>How long a player waits after the server said it is busy, or after a failed resume.</summary>
    static readonly TimeSpan kPause = TimeSpan.FromMilliseconds(500);

    /// <summary>
    /// As the game: a busy answer, a login's or a resume's too, is sent again after this long, and a request given up
    /// after <see cref="kPatience"/>.
    /// </summary>
    static readonly TimeSpan kBusyAgainAfter = TimeSpan.FromSeconds(2);

    /// <summary>In a run with a fault, the pause before a login or resume is tried again.</summary>
    static TimeSpan PauseAfter(Exception refusal) => refusal is ServerBusy ? kBusyAgainAfter : kPause;

    internal static readonly TimeSpan kPatience = TimeSpan.FromSeconds(30);

    /// <summary>With <see cref="LoadTally.RidesOutFaults"/>, one turn in so many logs in again or resumes.</summary>
    const int kTurnsPerReconnect = 300;

    readonly Dictionary<string, long> m_acknowledged = [];

    /// <summary>With <see cref="LoadTally.RidesOutFaults"/>: every operation sent, in order, and what became of it.</summary>
    readonly List<SentRequest> m_sent = [];
    readonly Random m_random = new(number);
    BareClient? m_client;
    Uri? m_address;
    LoadTally? m_tally;
    string m_token = "";

    // A research that a killed server left half done keeps its slot busy.
    int m_labSlot;

    /// <summary>A research was started and not yet completed: a busy server cut it short.</summary>
    bool m_isResearching;

    /// <summary>The last request met a busy server before its answer.</summary>
    bool m_metBusy;

    /// <summary>The error of the latest answer, if it had one.</summary>
    ErrorCode? m_refusal;

    /// <summary>The player that this one invites, and the run's invitations.</summary>
    LoadPlayer? m_invitee;
    Invitations? m_post;

    /// <summary>An invitation that has arrived and waits to be turned down.</summary>
    volatile string? m_inviter;

    public string Id { get; private set; } = "";

    /// <summary>The address of this machine that the player connects from, when not the default.</summary>
    public System.Net.IPAddress? From { get; set; }

    public IReadOnlyList<SentRequest> Sent => m_sent;

    /// <summary>With <see cref="LoadTally.RidesOutFaults"/>: when each answer other than a busy one or a resume came.</summary>
    readonly List<long> m_answeredAt = [];

    /// <summary>
    /// The longest that this player went without an answer between two moments, as <see cref="Stopwatch.GetTimestamp"/>:
    /// from the first, or from an answer after it, to the next answer, or to the second when none came.
    /// </summary>
    public TimeSpan LongestUnanswered(long from, long to)
    {
        var longest = TimeSpan.Zero;
        var since = from;
        foreach (var at in m_answeredAt.Where(at => at > from))
        {
            var end = Math.Min(at, to);
            if (Stopwatch.GetElapsedTime(since, end) > longest)
                longest = Stopwatch.GetElapsedTime(since, end);
            since = end;
            if (at >= to)
                return longest;
        }
        var last = Stopwatch.GetElapsedTime(since, to);
        return last > longest ? last : longest;
    }

    /// <summary>The login state as stored, read from a server: what <see cref="Sent"/> is checked against.</summary>
    public async Task<JToken> ReadStateAsync(Uri address)
    {
        var from = From;
        From = null;
        var state = (await LogInAsync(address, 0))["ScriptData"]!;
        From = from;
        await m_client!.DisposeAsync();
        return state;
    }

    /// <summary>The server that this player is connected to, as an index into the run's servers.</summary>
    public int Server { get; private set; }

    /// <summary>Makes the account, rich enough never to be refused.</summary>
    /// <param name="seasoned">
    /// Whether it begins with every part that its boutique draws, as a player who has played for months: its draws then
    /// add copies, and its state stays the length that it was, where a new player's grows to that length within minutes.
    /// </param>
    public async Task SignUpAsync(BackendHost host, bool seasoned)
    {
        Id = (string)(await LogInAsync(host.Address, 0))["UserId"]!;
        await AskAsync(RequestKind.ChangeUserDetails, new { DisplayName = $"Load-{number}" });
        int[] goods = [TypeID.Cash, TypeID.RP, .. Enumerable.Range(TypeID.LabMaterial_1, 4)];
        await host.GiveAsync(Id, [.. goods.Select(tid => new BundleItem(tid, kPlenty))]);
        if (seasoned)
            await host.GiveEveryPartAsync(Id, kCookieBoutique);
        await m_client!.DisposeAsync();
    }

    public void Invite(LoadPlayer invitee, Invitations post) => (m_invitee, m_post) = (invitee, post);

    public async Task<JObject> LogInAsync(Uri address, int server)
    {
        await ConnectAsync(address, server);
        var login = await AskAsync(RequestKind.DeviceLogin, new { DeviceSecret = $"{number:x32}", DisplayName = "G" });
        m_token = (string)login["AuthToken"]!;
        return login;
    }

    /// <summary>Plays until the run is done, or until its server has been killed and there is no other.</summary>
    /// <param name="isKilled">Whether the server of this index has been killed.</param>
    /// <param name="resumeAt">Where a player of this number goes on after its server was killed: the address and index.</param>
    public async Task PlayAsync(LoadTally tally, Func<int, bool> isKilled, Func<int, (Uri, int)?> resumeAt)
    {
        m_tally = tally;
        while (tally.Phase != LoadPhase.Done)
        {
            try
            {
                await TakeTurnAsync();
            }
            catch (GaveUp)
            {
                // The game said that it failed; the player goes on. What the research slot holds is not known now.
                m_isResearching = false;
            }
            catch (ServerBusy error)
            {
                tally.AddBusy($"Player {number}: {error.Message}");
                await Task.Delay(kPause);
            }
            catch (Exception error) when (error is not DriverFault && (isKilled(Server) || tally.RidesOutFaults))
            {
                // As the game does, which sends the request again under its id, and shows nothing.
                if (await m_client!.WasClosedByServer())
                    tally.AddMoved();
                else if (tally.RidesOutFaults)
                    tally.AddError($"Player {number} lost an answer: {error.Message}");
                if (resumeAt(number) is not var (address, index) || !await TryResumeAsync(address, index))
                    break;
            }
            catch (DriverFault error) when (tally.RidesOutFaults && m_refusal == ErrorCode.SessionEnded)
            {
                // A login whose answer a broken connection lost may still have been made, and ended the session that
                // this player then resumed: the game says that another device logged in, and the player logs in again.
                tally.AddError($"Player {number}: {error.Message}");
                await ReconnectAsync(logsIn: true);
            }
            catch (Exception error)
            {
                tally.AddError(error.Message);
                break;
            }
        }
        await m_client!.DisposeAsync();
    }

    public async Task<long> CountLostWritesAsync(Uri address)
    {
        var state = (await LogInAsync(address, 0))["ScriptData"]!;
        await m_client!.DisposeAsync();
        return m_acknowledged.Sum(write => Math.Max(0, write.Value - ((long?)state.SelectToken(write.Key) ?? 0)));
    }

    async Task ConnectAsync(Uri address, int server)
    {
        if (m_client != null)
            await m_client.DisposeAsync();
        m_client = From is { } from
            ? await BareClient.ConnectFromAsync(address, from, onPush: OnPush)
            : await BareClient.ConnectAsync(address, onPush: OnPush);
        (m_address, Server) = (address, server);
    }

    /// <summary>Resumes the session; in a run with a fault, tries again until it succeeds or the run is done.</summary>
    async Task<bool> TryResumeAsync(Uri address, int server)
    {
        while (true)
        {
            try
            {
                await ConnectAsync(address, server);
                await AskAsync(RequestKind.Resume, new { AuthToken = m_token });
                break;
            }
            catch (Exception error) when (m_tally!.RidesOutFaults && m_tally.Phase != LoadPhase.Done)
            {
                m_tally.AddRefusedLogin(
                    number,
                    $"Player {number} could not resume: {error.Message}",
                    error is ServerBusy
                );
                await Task.Delay(PauseAfter(error));
            }
            catch (Exception error)
            {
                m_tally!.AddError($"Player {number} could not resume: {error.Message}");
                return false;
            }
        }
        m_tally!.AddResumed();
        (m_labSlot, m_isResearching) = (1, false);
        // Invitations that came meanwhile come again in the answer, with the friend lists.
        return true;
    }

    /// <summary>Logs in again, or resumes, on a new connection: what a game does that starts again or lost its network.</summary>
    async Task ReconnectAsync(bool logsIn = false)
    {
        if (!logsIn && m_random.Next(2) == 0 && await TryResumeAsync(m_address!, Server))
            return;
        while (true)
        {
            try
            {
                await LogInAsync(m_address!, Server);
                return;
            }
            catch (Exception error) when (error is not DriverFault)
            {
                m_tally!.AddRefusedLogin(
                    number,
                    $"Player {number} could not log in: {error.Message}",
                    error is ServerBusy
                );
                // The login may have been made, and ended the session that a resume would take up: again.
                if (m_tally.Phase == LoadPhase.Done)
                    return;
                await Task.Delay(PauseAfter(error));
            }
        }
    }

    /// <summary>
    /// The friend lists, which come with an invitation, and again after a login or resume or when pushes between
    /// servers may have been lost.
    /// </summary>
    void OnPush(Push push)
    {
        if ((string?)push.Data["MessageId"] != MessageId.kFriendInvitation)
            return;
        var waiting = push.Data.SelectTokens("Body.AcceptWaits[*].PlayerId").Select(id => (string?)id);
        if (m_post?.Arrive(Id, [.. waiting.OfType<string>()]) is { } inviter)
            m_inviter = inviter;
    }

    Task TakeTurnAsync()
    {
        if (m_tally!.RidesOutFaults && m_random.Next(kTurnsPerReconnect) == 0)
            return ReconnectAsync();
        if (m_inviter is { } inviter)
            return TurnDownAsync(inviter);
        if (m_invitee is { } invitee && m_tally!.Phase == LoadPhase.Measuring && m_random.Next(100) < 3)
            return InviteAsync(invitee, m_post!);
        return m_random.Next(100) switch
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
    }

    /// <summary>Only one at a time to each invitee.</summary>
    async Task InviteAsync(LoadPlayer invitee, Invitations post)
    {
        if (!post.TryPost(Id, invitee.Id, isCross: invitee.Server != Server, duringFault: m_tally!.IsFaultOn))
            return;
        try
        {
            await DoAsync("ReqInviteFriend", new { PlayerId = invitee.Id });
            post.Made(invitee.Id);
        }
        // The server's pace for new invitations, which a player who invites as often as this one meets: it goes on.
        catch (DriverFault) when (m_refusal == ErrorCode.TooFast)
        {
            post.Close(invitee.Id);
        }
        catch
        {
            post.Close(invitee.Id);
            throw;
        }
    }

    async Task TurnDownAsync(string inviterId)
    {
        m_inviter = null;
        await DoAsync("ReqDenyInviteFriend", new { PlayerId = inviterId });
        m_post!.Close(Id);
    }

    async Task ResearchAsync()
    {
        if (!m_isResearching)
        {
            try
            {
                await DoAsync("ReqStartResearch", new { Index = m_labSlot });
            }
            // A start whose commit the outage cut off, and which was answered busy, was kept: the slot is busy with it.
            catch (DriverFault) when (m_metBusy)
            {
                m_tally!.AddCutOffCommit();
            }
            // After a resume the player no longer knows whether its research runs: one that started before holds the slot.
            catch (DriverFault) when (m_refusal == ErrorCode.Busy) { }
        }
        m_isResearching = true;
        await DoAsync("ReqBuyResearchTime", new { Index = m_labSlot, Cash = kPlenty });
        await WriteAsync(kResearches, "ReqResearchComplete", new { Index = m_labSlot });
        m_isResearching = false;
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
                // A play that ends at once can have scored nothing.
                BaseScore = 0,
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
        // With faults, as the game does, a busy server is asked again until it answers, under the same id.
        var ridesOut = m_tally is { RidesOutFaults: true } && kind == RequestKind.LogEvent;
        var requestId =
            kind == RequestKind.LogEvent && m_tally?.SendsIds != false ? Guid.NewGuid().ToString("N") : null;
        if (ridesOut && requestId != null)
            return await RideOutAsync(data, key!, requestId);
        m_metBusy = false;
        while (true)
        {
            var sent = Stopwatch.GetTimestamp();
            // As the game tells the server how long it waits for every request.
            var givesUpAt = m_tally is { RidesOutFaults: true }
                ? Environment.TickCount64 + (long)kPatience.TotalMilliseconds
                : (long?)null;
            var answer = await m_client!.Send(kind, data, key, requestId, givesUpAt);
            m_tally?.AddAnswer(Stopwatch.GetElapsedTime(sent), IsBusy(answer));
            // A resume shows that a process took the connection, not that it serves the player's game.
            if (kind != RequestKind.Resume)
                NoteAnswer(answer);
            foreach (var push in answer.Pushes)
                OnPush(push);
            m_refusal = (ErrorCode?)(int?)answer.Errors?["errorCode"];
            if (m_refusal != ErrorCode.ServerBusy)
                return answer.Data
                    ?? throw new DriverFault($"{key ?? kind.ToString()} was refused: {answer.Errors?["error"]}");
            var busy = $"{key ?? kind.ToString()} met a busy server.";
            if (!ridesOut || m_tally!.Phase == LoadPhase.Done)
                throw new ServerBusy(busy);
            m_tally.AddBusy($"Player {number}: {busy}");
            m_metBusy = true;
            await Task.Delay(kPause);
        }
    }

    /// <summary>
    /// As the game sends an operation: under one id, again 2 s after a busy answer, again after a resume when the
    /// connection broke, and given up 30 s after it was first sent, which the server is told.
    /// </summary>
    async Task<JObject> RideOutAsync(object data, string key, string requestId)
    {
        var sent = new SentRequest(requestId, key, Stopwatch.GetTimestamp(), SnapshotNumber(data));
        m_sent.Add(sent);
        var givesUpAt = Environment.TickCount64 + (long)kPatience.TotalMilliseconds;
        var left = () => TimeSpan.FromMilliseconds(givesUpAt - Environment.TickCount64);
        m_metBusy = false;
        while (left() > TimeSpan.Zero)
        {
            Answer answer;
            try
            {
                answer = await m_client!.Send(RequestKind.LogEvent, data, key, requestId, givesUpAt).WaitAsync(left());
            }
            catch (TimeoutException)
            {
                break;
            }
            catch (Exception error) when (error is not DriverFault)
            {
                if (await m_client!.WasClosedByServer())
                    m_tally!.AddMoved();
                await ResumeWithinAsync(left);
                continue;
            }
            m_tally!.AddAnswer(Stopwatch.GetElapsedTime(sent.First), isBusy: IsBusy(answer));
            NoteAnswer(answer);
            foreach (var push in answer.Pushes)
                OnPush(push);
            m_refusal = (ErrorCode?)(int?)answer.Errors?["errorCode"];
            if (m_refusal == ErrorCode.ServerBusy)
            {
                m_tally.AddBusy($"Player {number}: {key} met a busy server.");
                m_metBusy = true;
                var pause = left() < kBusyAgainAfter ? left() : kBusyAgainAfter;
                await Task.Delay(pause > TimeSpan.Zero ? pause : TimeSpan.Zero);
                continue;
            }
            // The server saw that the answer could not reach the player in time, and did nothing: as a give-up.
            if (m_refusal == ErrorCode.Timeout)
            {
                sent.End(Outcome.TooLate);
                throw new GaveUp();
            }
            sent.End(answer.Data != null ? Outcome.Answered : Outcome.Refused);
            return answer.Data ?? throw new DriverFault($"{key} was refused: {answer.Errors?["error"]}");
        }
        sent.End(Outcome.GaveUp);
        throw new GaveUp();
    }

    void NoteAnswer(Answer answer)
    {
        if (m_tally is { RidesOutFaults: true } && !IsBusy(answer))
            m_answeredAt.Add(Stopwatch.GetTimestamp());
    }

    static bool IsBusy(Answer answer) => (ErrorCode?)(int?)answer.Errors?["errorCode"] == ErrorCode.ServerBusy;

    static long? SnapshotNumber(object data) => (long?)JObject.FromObject(data).SelectToken("Snapshot.Number");

    /// <summary>Connects again and resumes, as the game does, until it succeeds or the request's time is up.</summary>
    async Task ResumeWithinAsync(Func<TimeSpan> left)
    {
        while (left() > TimeSpan.Zero && m_tally!.Phase != LoadPhase.Done)
        {
            try
            {
                await ConnectAsync(m_address!, Server).WaitAsync(left());
                await AskAsync(RequestKind.Resume, new { AuthToken = m_token }).WaitAsync(left());
                m_tally.AddResumed();
                return;
            }
            catch (Exception error) when (error is not DriverFault)
            {
                m_tally.AddRefusedLogin(
                    number,
                    $"Player {number} could not resume: {error.Message}",
                    error is ServerBusy
                );
                var pause = left() < PauseAfter(error) ? left() : PauseAfter(error);
                await Task.Delay(pause > TimeSpan.Zero ? pause : TimeSpan.Zero);
            }
        }
    }
}

/// <summary>An operation that a player sent, and what became of it.</summary>
/// <param name="First">When it was first sent, as <see cref="Stopwatch.GetTimestamp"/>.</param>
/// <param name="SnapshotNumber">The number of the snapshot that it saves, if it does.</param>
sealed record SentRequest(string Id, string Key, long First, long? SnapshotNumber)
{
    public Outcome Outcome { get; private set; }

    /// <summary>When it was answered or given up, as <see cref="Stopwatch.GetTimestamp"/>.</summary>
    public long Ended { get; private set; }

    public void End(Outcome outcome) => (Outcome, Ended) = (outcome, Stopwatch.GetTimestamp());
}

enum Outcome
{
    /// <summary>Still on its way when the run ended.</summary>
    Open,
    Answered,
    Refused,

    /// <summary>No answer came within the player's patience.</summary>
    GaveUp,

    /// <summary>Refused, and not acted on, because its answer could not have reached the player in time.</summary>
    TooLate,
}

/// <summary>A request had no answer within the player's patience, as the game then says that it failed.</summary>
sealed class GaveUp() : Exception("No answer came in time.");

/// <summary>The server answered that it is busy: nothing was done, and the player goes on after a pause.</summary>
sealed class ServerBusy(string message) : Exception(message);
