using System.Diagnostics;
using Newtonsoft.Json.Linq;

namespace Velquin.Server.Tests;

/// <summary>Requests whose senders have given up, or will have before the answer can reach them.</summary>
public sealed class LateRequestTests : TestBackend
{
    [Fact]
    public async Task An_operation_is_not_acted_on_once_its_sender_will_have_given_up()
    {
        var ada = await LogInRich();
        var connected = Stopwatch.StartNew();
        // In milliseconds since the connection was made, on a sender's clock that runs ahead by a minute: a request
        // "ago" by so much left that long before it was read.
        long SentAgo(int milliseconds) => 60_000 + connected.ElapsedMilliseconds - milliseconds;
        (string Case, Func<long?> SentAt, int? Patience, ErrorCode? Refused)[] cases =
        [
            ("sent now, by a sender that waits 30 s", () => SentAgo(0), 30_000, null),
            ("sent 40 s ago, by a sender that waits 30 s", () => SentAgo(40_000), 30_000, ErrorCode.Timeout),
            ("sent 10 s ago, by a sender that waits 30 s", () => SentAgo(10_000), 30_000, null),
            ("by a sender that waits less than an answer takes", () => SentAgo(0), 500, ErrorCode.Timeout),
            ("from an older game, which says neither", () => null, null, null),
        ];
        foreach (var (label, sentAt, patience, refused) in cases)
        {
            var before = await ada.State();
            var request = new Request(
                RequestKind.LogEvent,
                JObject.FromObject(new { UseCash = 1 }),
                "ReqHireMiner",
                Guid.NewGuid().ToString("N"),
                sentAt(),
                patience
            );
            var answer = await ada.SendText(Wire.Write(request));
            Assert.True(answer.Code() == refused, $"{label}: {answer.Errors}");
            if (refused != null)
                Assert.Equal(before.ToString(), (await ada.State()).ToString());
        }
    }

    [Fact]
    public async Task The_first_request_of_a_connection_that_waited_before_it_was_read_is_not_acted_on()
    {
        var ada = await LogInRich();
        await Task.Delay(1500);
        // Sent at once after the connection was made, and read 1.5 s later, as by a process stopped meanwhile.
        var request = new Request(
            RequestKind.LogEvent,
            JObject.FromObject(new { UseCash = 1 }),
            "ReqHireMiner",
            Guid.NewGuid().ToString("N"),
            SentAt: 0,
            Patience: 2000
        );
        Assert.Equal(ErrorCode.Timeout, (await ada.SendText(Wire.Write(request))).Code());
    }
}
