using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Newtonsoft.Json.Linq;

namespace Velquin.Server;

/// <summary>Turns each request into its answer: one transaction, on disk before the answer leaves.</summary>
sealed class Dispatcher(World world, Logins logins, Connections connections, Outage outage, ILogger<Dispatcher> log)
{
    readonly ComputerPlayers m_computerPlayers = new(world);
    readonly ReadBudget m_budget = new();
    readonly WriteBudget m_writes = new();
    readonly KnownStates m_states = new();

    /// <summary>The texts of answers that were written already, until they leave.</summary>
    readonly System.Runtime.CompilerServices.ConditionalWeakTable<Answer, string> m_texts = [];
    long m_answered;

    /// <summary>
    /// The longest that a commit can come after the work that precedes it, however long this process is stopped
    /// between the two: PostgreSQL ends a transaction that waits longer for its next statement. One process on SQLite
    /// commits in its own memory, where a stop of that instant is not bounded.
    /// </summary>
    readonly TimeSpan m_commitWithin =
        world.Database is PostgresDatabase ? PostgresDatabase.kIdleInTransaction : TimeSpan.Zero;

    /// <summary>What an answer may take to reach its sender.</summary>
    static readonly TimeSpan kAnswerWay = TimeSpan.FromSeconds(1);

    /// <summary>Requests answered, refusals included, since the start.</summary>
    public long Answered => Interlocked.Read(ref m_answered);

    /// <summary>Whether the database could not be used by the latest request that tried.</summary>
    public bool IsDatabaseAway => outage.IsOn;

    /// <summary>The answer's text, written once where it is kept under its request's id.</summary>
    public async Task<string> AnswerTextAsync(Connection connection, string text)
    {
        var answer = await AnswerAsync(connection, text);
        return m_texts.TryGetValue(answer, out var written) ? written : Wire.Write(answer);
    }

    public Task<Answer> AnswerAsync(Connection connection, string text) =>
        GuardAsync(async () =>
        {
            var received = Stopwatch.GetTimestamp();
            var request = Parse(text);
            var givesUpAt = connection.Clock.GivesUpAt(request.SentAt, request.Patience, received);
            // A login that a stopped process takes up late would end the session that its game has since resumed.
            if (request.Kind is RequestKind.DeviceLogin or RequestKind.FacebookConnect or RequestKind.TwitterConnect)
                InTime(givesUpAt, kAnswerWay);
            var args = new Arguments(request.Data ?? []);
            await m_computerPlayers.KeepUpAsync();
            return await (
                request.Kind switch
                {
                    RequestKind.DeviceLogin => logins.DeviceAsync(connection, args),
                    RequestKind.FacebookConnect => logins.SocialAsync(connection, "Facebook", args),
                    RequestKind.TwitterConnect => logins.SocialAsync(connection, "Twitter", args),
                    RequestKind.Resume => logins.ResumeAsync(connection, args),
                    _ => RunAsync(connection, Operations.Find(request), args, request, text.Length, givesUpAt),
                }
            );
        });

    /// <summary>Runs work for an HTTP request, under the same conditions as an operation.</summary>
    public Task<Answer> AnswerAsync(string? authToken, Func<string, object> work) =>
        GuardAsync(() =>
            world.Database.TransactAsync(() =>
            {
                Refusal.Unless(!string.IsNullOrEmpty(authToken), ErrorCode.NotLoggedIn);
                var playerId = logins.Find(authToken).PlayerId;
                RefuseInMaintenance(playerId);
                return new Answer { Data = Json.Of(work(playerId)) };
            })
        );

    static Request Parse(string text)
    {
        Refusal.Unless(text.Length <= Wire.kMaxRequestLength, ErrorCode.TooLarge);
        try
        {
            return Wire.Read<Request>(text);
        }
        catch (Exception error) when (error is JsonException or InvalidCastException)
        {
            throw new Refusal(ErrorCode.BadRequest, "The text is not the JSON of a request");
        }
    }

    /// <param name="givesUpAt">When its sender stops waiting, as <see cref="Stopwatch.GetTimestamp"/>, if it said.</param>
    async Task<Answer> RunAsync(
        Connection connection,
        Operation operation,
        Arguments args,
        Request request,
        int length,
        long? givesUpAt
    )
    {
        InTime(givesUpAt, kAnswerWay);
        var requestId = request.RequestId;
        if (requestId is { Length: 0 or > Request.kMaxRequestIdLength })
            throw new Refusal(ErrorCode.BadRequest, "The request id is empty or too long");
        var keptId = operation.IsSafeToRepeat ? null : requestId;
        var budgeted = operation.IsCostly ? connection.Session?.PlayerId : null;
        // Its own id aside, a request asks for the same as before when its text is the same.
        var asked =
            budgeted == null
                ? ""
                : $"{request.Kind} {request.EventKey} {request.Data?.ToString(Newtonsoft.Json.Formatting.None)}";
        if (budgeted != null && await m_budget.TakeAsync(budgeted, asked, world.Now) is { } kept)
            return kept;
        using var turn =
            operation.IsReading || connection.Session is not { } writer
                ? null
                : await m_writes.EnterAsync(writer.PlayerId, length);
        Func<Func<Outcome>, Task<Outcome>> run = operation.IsReading
            ? world.Database.ReadAsync
            : world.Database.TransactAsync;
        // With the player's turn held, what this process stored last is what the transaction will most likely read.
        var known = turn == null ? null : m_states.Parse(connection.Session!.PlayerId);
        Prepared? prepared = null;
        if (known != null && world.Database is SqliteDatabase)
        {
            prepared = RunAhead(connection, operation, args, known);
            // What ran ahead changed the parsed state; the transaction runs from the stored one if it must run again.
            known = prepared == null ? m_states.Parse(known.PlayerId) : null;
        }
        (string PlayerId, string State)? saved = null;
        try
        {
            var (answer, text, pushesToOthers) = await run(() =>
            {
                // Again in each attempt: it may have waited for a thread, or this process may have been stopped.
                InTime(givesUpAt, kAnswerWay);
                saved = null;
                var (session, storedState, first, charged) = Authorise(connection, operation, keptId);
                // Its pushes to others left with the first answer.
                if (first != null)
                    return new Outcome(Wire.Read<Answer>(first), first, []);

                // Once, as the parsed state: an attempt that runs again must not start from what the last one changed.
                var ready = prepared?.For(session.PlayerId, storedState);
                var parsed = known?.For(session.PlayerId, storedState);
                (prepared, known) = (null, null);
                Outcome outcome;
                DateTime now;
                (string Json, bool IsStored)? left = null;
                if (ready != null)
                {
                    // Nothing has written the player's state since the operation ran from it: its outcome stands.
                    ready.Writes.ForEach(write => write());
                    (saved, outcome, now) = ((session.PlayerId, ready.State), ready.Outcome, ready.Now);
                }
                else
                {
                    var (call, done) = Apply(
                        connection,
                        operation,
                        args,
                        session.PlayerId,
                        storedState,
                        parsed,
                        leavesState: keptId != null && world.Answers.KeepsChargeWithState
                    );
                    var kept = keptId == null ? null : Wire.Write(done);
                    (saved, outcome, now, left) = (
                        (session.PlayerId, call.SavedState!),
                        new(done, kept, call.PushesToOthers),
                        call.Now,
                        call.LeftState
                    );
                }
                if (
                    keptId != null
                    && !world.Answers.TryAdd(session.PlayerId, keptId, outcome.Text!, now, charged, left)
                )
                    throw new AnsweredElsewhere();
                // The last thing before the commit, which comes at most the database's pause after it.
                InTime(givesUpAt, kAnswerWay + m_commitWithin);
                return outcome;
            });
            if (turn != null && saved is var (playerId, state))
                m_states.Keep(playerId, state);
            foreach (var (tokenHash, push) in pushesToOthers)
                connections.Push(tokenHash, push);
            if (budgeted != null)
                m_budget.Keep(budgeted, asked, answer);
            if (text != null)
                m_texts.AddOrUpdate(answer, text);
            return answer;
        }
        catch (AnsweredElsewhere)
        {
            // A parallel repeat committed first. What this one did has been undone; the first answer stands.
            return await world.Database.TransactAsync(() =>
                world.Answers.Find(connection.Session!.PlayerId, keptId!) ?? throw new InvalidOperationException()
            );
        }
    }

    /// <summary>Runs the operation on the player's state, and stores what it made of it.</summary>
    (Call Call, Answer Answer) Apply(
        Connection connection,
        Operation operation,
        Arguments args,
        string playerId,
        string? storedState,
        Player? parsed,
        bool leavesState = false
    )
    {
        var call = new Call(world, playerId, storedState, parsed)
        {
            Args = args,
            Origin = connection.Origin,
            Address = connection.Address is { } address ? AddressKey.Of(address) : "",
            LeavesState = leavesState,
        };
        var data = Json.Of(operation.Run(call));
        if (call.Wallet.Changes is { Count: > 0 } changes)
            data["Currencies"] = JArray.FromObject(changes, Wire.Serializer);
        call.Save();
        return (call, new Answer { Data = data, Pushes = call.Pushes });
    }

    /// <summary>
    /// Runs the operation on this thread from the state that this process stored last, with the answer's text, so that
    /// the one thread of SQLite's transactions only checks that the state is still that one and writes.
    /// </summary>
    /// <returns>Null when it needs its transaction: it read the database, was refused, or the like.</returns>
    Prepared? RunAhead(Connection connection, Operation operation, Arguments args, KnownStates.Parsed known)
    {
        var ran = Ahead.TryRun(() =>
        {
            var (call, answer) = Apply(connection, operation, args, known.PlayerId, known.Text, known.Player);
            return (call, answer, Text: Wire.Write(answer));
        });
        return ran is var ((call, answer, text), writes)
            ? new Prepared(known, call.SavedState!, new Outcome(answer, text, call.PushesToOthers), writes, call.Now)
            : null;
    }

    /// <param name="Text">The answer as it leaves, when written already.</param>
    sealed record Outcome(Answer Answer, string? Text, List<(string TokenHash, Push Push)> PushesToOthers);

    /// <summary>An operation's outcome computed ahead of its transaction from a state that this process stored.</summary>
    /// <param name="Writes">What its transaction must write besides the answer.</param>
    sealed record Prepared(KnownStates.Parsed From, string State, Outcome Outcome, List<Action> Writes, DateTime Now)
    {
        /// <summary>Itself, when the state that the transaction read is the one that it was computed from.</summary>
        public Prepared? For(string playerId, string? storedState) =>
            From.For(playerId, storedState) != null ? this : null;
    }

    /// <returns>
    /// The session, the player's state with it, the answer kept under the request's id if it has one, and what the
    /// player's kept answers were charged in all when the same statement read it.
    /// </returns>
    (Session, string? StoredState, string? First, long? Charged) Authorise(
        Connection connection,
        Operation operation,
        string? keptId
    )
    {
        var session = connection.Session ?? throw new Refusal(ErrorCode.NotLoggedIn);
        string? storedState;
        string? first = null;
        long? charged = null;
        if (world.Database.JoinsSessionAndState && keptId == null)
            Refusal.Unless(
                world.Accounts.TryReadStateInSession(session.PlayerId, session.TokenHash, out storedState),
                ErrorCode.SessionEnded
            );
        else if (world.Database.JoinsSessionAndState)
        {
            Refusal.Unless(
                world.Accounts.TryReadStateInSession(
                    session.PlayerId,
                    session.TokenHash,
                    keptId!,
                    out storedState,
                    out first,
                    out var chargedInAll
                ),
                ErrorCode.SessionEnded
            );
            charged = chargedInAll;
        }
        else
        {
            Refusal.Unless(logins.IsValid(session), ErrorCode.SessionEnded);
            storedState = world.Accounts.ReadState(session.PlayerId);
            first = keptId == null ? null : world.Answers.FindText(session.PlayerId, keptId);
        }
        if (!operation.RunsInMaintenance)
            RefuseInMaintenance(session.PlayerId);
        return (session, storedState, first, charged);
    }

    /// <summary>Refuses a request whose sender will have stopped waiting before its answer, sent so long from now, arrives.</summary>
    static void InTime(long? givesUpAt, TimeSpan ahead)
    {
        if (givesUpAt is { } moment && Stopwatch.GetTimestamp() + ahead.TotalSeconds * Stopwatch.Frequency >= moment)
            throw new Refusal(ErrorCode.Timeout, "Its sender will have given up before the answer could reach it");
    }

    void RefuseInMaintenance(string playerId) =>
        Refusal.Unless(!world.Settings.VersionInfo.Blocks(playerId, world.Now), ErrorCode.Maintenance);

    async Task<Answer> GuardAsync(Func<Task<Answer>> answer)
    {
        try
        {
            return await answer();
        }
        catch (Refusal refusal)
        {
            return refusal.ToAnswer();
        }
        catch (StorageUnavailable reason)
        {
            outage.TurnedAway(reason);
            return Answer.Failure(ErrorCode.ServerBusy);
        }
        catch (Exception error)
        {
            log.LogError(error, "A request failed.");
            return Answer.Failure(ErrorCode.ServerFault);
        }
        finally
        {
            Interlocked.Increment(ref m_answered);
        }
    }

    sealed class AnsweredElsewhere : Exception;
}
