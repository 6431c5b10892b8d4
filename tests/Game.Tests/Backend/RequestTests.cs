/*
 * Follows a request from LogEvent through BackendClient to its promise and on to what the player
 * is shown. BackendClient.Interceptor gets the request and a function that sends it, so a test can
 * hold an answer back, replace it or refuse it. Promise states are read between calls that move
 * the game's time, which lets a limit be checked from both sides. Failures are then passed to
 * TryShowErrorMessageBox, which tells whether the player is informed.
 */
using Newtonsoft.Json.Linq;

namespace Velquin.Game.Tests;

public sealed class RequestTests : BackendTest
{
    [Fact]
    public void WhatARequestCausesToBePushedArrivesBeforeItsAnswer()
    {
        // The router turns pushed messages into the events that Hear records, so it has to exist
        // before the request.
        Spawn(new GSManagement());
        var heard = Hear(MessageId.kStatisticsChanged);

        // Map reads the count at the moment the answer arrives. Counting after Ask would also pass
        // if the push came late.
        var pushedBeforeTheAnswer = Ask(LogEvent.ReqHireMiner(useCash: false).Map(_ => heard.Count));

        Assert.Equal(1, pushedBeforeTheAnswer);
        Assert.NotEmpty(heard[0].Args.Get<JObject>("Body"));
    }

    [Fact]
    public void ASlowRequestTimesOutOnceEvenAtTimeScaleZero()
    {
        var gate = new Promise();
        // The server is asked at once, but its answer is held until the gate opens.
        BackendClient.Interceptor = (_, send) =>
        {
            var answer = send();
            return gate.Then(() => answer);
        };
        // With the scale at zero, scaled time stands still, so the time-out has to run on unscaled
        // time.
        Time.Scale = 0;
        var request = LogEvent.ReqMailList();

        // Pending at 29.9 seconds and rejected at 30.1 places the limit at 30.
        Game.Wait(29.9);
        Assert.Equal(PromiseState.Pending, request.State);
        Game.Wait(0.2);
        Assert.Equal("timeout", request.Error?.Message);

        // The late answer must not settle it a second time, which would be a fault of the run.
        gate.Resolve();
        Game.Wait(0.1);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"Result":{"UseCash":"perhaps"}}""")]
    [InlineData("""{"Result":{"UseCash":true},"Currencies":[{"CurrencyCode":"XX","Balance":1,"BalanceChanged":1}]}""")]
    public void ASuccessThatCannotBeReadRejects(string json)
    {
        // The cases are an answer without a result, a flag that is no boolean, and a good result
        // beside an unknown currency. Each counts as a success on the wire and fails only when it
        // is read.
        BackendClient.Interceptor = (_, _) => Promise<Answer>.Resolved(new Answer { Data = JObject.Parse(json) });
        IPromise[] requests =
        [
            LogEvent.ReqHireMiner(useCash: true),
            LogEvent.ReqLeaderboardInfo("AVATAR_TOTAL_STAT", 1, ""),
        ];
        // The empty handlers mean that these expected rejections are handled.
        requests.Each(request => request.Catch(_ => { }));
        // Although the answer is ready at once, the promise must not settle inside the call. It
        // does so in the next frame, when callers have attached their handlers.
        Assert.All(requests, request => Assert.Equal(PromiseState.Pending, request.State));

        Game.Frame();

        Assert.All(requests, request => Assert.Equal(PromiseState.Rejected, request.State));
    }

    [Fact]
    public void InputStaysBlockedForAsLongAsARequestIsUnanswered()
    {
        // This promise never settles, so only the time-out can end the wait.
        BackendClient.Interceptor = (_, _) => new Promise<Answer>();
        var request = NetWait.During(BackendClient.Instance, LogEvent.ReqAdFreeCash);

        // Then it is told of, and the notice is all that blocks.
        Game.Until("DlgMessageBox/OK");
        Assert.True(Reads(Localization.Get("OUTCOME_TIMEOUT")));
        Game.Tap("DlgMessageBox/OK");
        Game.Until(() => HitTest.At(Vector2.Zero) == null);

        // A request that timed out must not be taken for a lost connection.
        Assert.True(InternetAccess.IsConnected);
        Assert.Equal(PromiseState.Rejected, request.State);
    }

    [Fact]
    public void OnlyAFailureWithAnErrorCodeIsShownToThePlayer()
    {
        Assert.False(LogEvent.TryShowErrorMessageBox(new GameSparkException(new JObject { ["error"] = "odd" })));
        // The exact balance is enough. One more is not, and silent keeps that from opening a box,
        // so none may be on the stage after these three calls.
        Assert.True(PlayerError.EnoughCash(Player.Cash.Value));
        Assert.False(PlayerError.EnoughCash(Player.Cash.Value + 1, silent: true));
        Assert.Null(Stage.Find<DlgMessageBox>());

        var refused = LogEvent.ReqOpenMail("none");
        Assert.Equal(ErrorCode.NotFound, Refusal(refused));
        Assert.True(LogEvent.TryShowErrorMessageBox(refused.Error!));
        Game.Until(Localization.Get(ErrorTexts.KeyOf((int)ErrorCode.NotFound)));
    }

    [Fact]
    public void ACodeWithoutATextOfItsOwnShowsTheGeneralOne()
    {
        // One above the highest defined code stands for an error that this client does not know.
        var newer = Enum.GetValues<ErrorCode>().Max() + 1;
        BackendClient.Interceptor = (_, _) => Promise<Answer>.Resolved(Answer.Failure(newer));
        var refused = LogEvent.ReqOpenMail("none");
        Assert.Equal(newer, Refusal(refused));

        Assert.True(LogEvent.TryShowErrorMessageBox(refused.Error!));
        Game.Until(Localization.Get(ErrorTexts.kUnknown));
        Assert.Equal(1, Logged($"The error code {(int)newer} has no text."));
    }

    [Fact]
    public void ABusyServerIsAskedAgainUnderTheSameIdUntilItAnswersOrTheTimeIsUp()
    {
        var busyFor = 3;
        var ids = new List<string?>();
        BackendClient.Interceptor = (request, send) =>
        {
            ids.Add(request.RequestId);
            // The id is added before the count is compared, so with busyFor at 3 the first three
            // attempts are refused and the fourth is sent.
            return ids.Count <= busyFor ? Promise<Answer>.Resolved(Answer.Failure(ErrorCode.ServerBusy)) : send();
        };
        var candies = LogEvent.ReqAddFeverCandyCount();
        Game.Wait(1);
        Assert.True(BackendClient.IsServerBusy);

        // A count of 1 shows that the repeated attempts added just one candy.
        Assert.Equal(1, Ask(candies).CandyCount);
        Assert.Equal(busyFor + 1, ids.Count);
        Assert.Single(ids.Distinct());
        Assert.False(BackendClient.IsServerBusy);

        // The interceptor reads this variable on each call, so from here on the server stays busy
        // for good.
        busyFor = int.MaxValue;
        var refused = LogEvent.ReqAddFeverCandyCount();
        Game.Wait(29.9);
        Assert.Equal(PromiseState.Pending, refused.State);
        // When the time is up the player gets the server's own reason, ServerBusy, and not a plain
        // time-out.
        Assert.Equal(ErrorCode.ServerBusy, Refusal(refused));
        Assert.True(LogEvent.TryShowErrorMessageBox(refused.Error!));
        Game.Until(Localization.Get("OUTCOME_BUSY"));
        Assert.True(Reads(Localization.Get("OUTCOME_ANY")));
        // Told once, however many of its handlers report it.
        Assert.True(LogEvent.TryShowErrorMessageBox(refused.Error!));
        Game.Wait(1);
        Assert.Single(Stage.FindAll<DlgMessageBox>());
    }
}
