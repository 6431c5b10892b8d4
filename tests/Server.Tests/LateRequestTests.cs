using Newtonsoft.Json.Linq;

namespace Velquin.Server.Tests;

/// <summary>Requests whose senders have given up, or will have before the answer can reach them.</summary>
public sealed class LateRequestTests : TestBackend
{
    [Fact]
    public async Task An_operation_is_not_acted_on_once_its_sender_will_have_given_up_whatever_the_senders_clock_says()
    {
        var ada = await LogInRich();
        // The sender's clock is its own: far from the server's, and only compared with itself.
        const long kSenderNow = 5_000_000_000_000;
        (string Case, long? SentAt, int? Patience, ErrorCode? Refused)[] cases =
        [
            ("the first, which sets how far the clocks are apart", kSenderNow, 30_000, null),
            ("sent 40 s ago, by a sender that waits 30 s", kSenderNow - 40_000, 30_000, ErrorCode.Timeout),
            ("sent 10 s ago, by a sender that waits 30 s", kSenderNow - 10_000, 30_000, null),
            ("by a sender that waits less than an answer takes", kSenderNow, 500, ErrorCode.Timeout),
            ("from an older game, which says neither", null, null, null),
        ];
        foreach (var (label, sentAt, patience, refused) in cases)
        {
            var before = await ada.State();
            var request = new Request(
                RequestKind.LogEvent,
                JObject.FromObject(new { UseCash = 1 }),
                "ReqHireMiner",
                Guid.NewGuid().ToString("N"),
                sentAt,
                patience
            );
            var answer = await ada.SendText(Wire.Write(request));
            Assert.True(answer.Code() == refused, $"{label}: {answer.Errors}");
            if (refused != null)
                Assert.Equal(before.ToString(), (await ada.State()).ToString());
        }
    }
}
