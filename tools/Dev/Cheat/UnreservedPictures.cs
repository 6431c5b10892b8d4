using System.Security.Cryptography;
using Protocol;
using Velquin.BareProtocol;

namespace Velquin.Dev;

/// <summary>
/// One account posts small pictures of many pixels to addresses that nobody reserved, on many connections at once,
/// while others play: the server must refuse them for what they are before it decodes anything, and keep answering
/// the others as fast.
/// </summary>
static class UnreservedPictures
{
    const int kAttackConnections = 16;

    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        if (!findings.CanTry(target.IsOwn, "others' answer under unreserved pictures, which needs a server apart"))
            return;
        await using var server = new CheatServer();
        var others = await Bystanders.Join(_ => server.NewPlayer());
        var attacker = await server.NewPlayer();
        // A few kilobytes as a file, a megabyte once decoded.
        var picture = Pngs.Blank(512);

        var (posted, accepted) = (0, 0);
        var run = await others.Measure(TimeSpan.FromSeconds(isShort ? 3 : 6), stop => Task.WhenAll(
                Enumerable
                    .Range(0, kAttackConnections)
                    .Select(_ =>
                        Task.Run(async () =>
                        {
                            while (!stop.IsCancellationRequested)
                            {
                                var id = RandomNumberGenerator.GetHexString(32, lowercase: true);
                                var url = new Uri(server.Address, $"{Wire.kFilesPath}/{id}").ToString();
                                var answer = await BareClient.PostFile(url, attacker.Token, "file", picture);
                                Interlocked.Increment(ref posted);
                                if (answer["UploadId"] != null)
                                    Interlocked.Increment(ref accepted);
                            }
                            return 0;
                        })
                    )
            ));

        findings.Figures["othersQuietMedianMsBeforePictures"] = Math.Round(run.Quiet.Median, 2);
        findings.Figures["unreservedPicturesPerSecond"] = Math.Round(posted / run.Seconds);
        findings.AtMost(
            "unreservedPicturesStored",
            accepted,
            0,
            $"{accepted} pictures stored at addresses that nobody reserved"
        );
        findings.Under(
            "othersMedianMsUnderUnreservedPictures",
            run.Busy.Median,
            Bystanders.kMostMedianMs,
            $"others' median answer {run.Busy.Median:0.0} ms (before {run.Quiet.Median:0.0} ms) while {kAttackConnections} connections posted pictures to unreserved addresses"
        );
    }
}
