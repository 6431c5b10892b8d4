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
    const int kOthers = 8;

    /// <summary>What the others' median answer may reach while the attack runs.</summary>
    const double kMostMedianMs = 5;

    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        if (!target.IsOwn)
        {
            findings.Untried.Add(
                "others' answer while pictures are posted to unreserved addresses, which needs a server of the cheat's own in a process apart from the attack"
            );
            return;
        }
        var folder = Directory.CreateTempSubdirectory("velquin-cheat-latency-").FullName;
        var server = new CheatServer(folder);
        var others = new List<Hostile>();
        try
        {
            for (var count = 0; count < kOthers; count++)
                others.Add(await Strangers.NewPlayerAsync(server.Address));
            var attacker = await Strangers.NewPlayerAsync(server.Address);
            // A few kilobytes as a file, a megabyte once decoded.
            var picture = Pngs.Blank(512);

            var phase = TimeSpan.FromSeconds(isShort ? 3 : 6);
            // A server that has just started runs code that is not yet compiled in full.
            await CostlyReads.Play(others, phase);
            var quiet = await CostlyReads.Play(others, phase);
            using var stop = new CancellationTokenSource();
            var (posted, accepted) = (0, 0);
            var attack = Enumerable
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
                    })
                )
                .ToList();
            var started = DateTime.UtcNow;
            var busy = await CostlyReads.Play(others, phase);
            var seconds = (DateTime.UtcNow - started).TotalSeconds;
            await stop.CancelAsync();
            await Task.WhenAll(attack);

            var (quietMedian, busyMedian) = (CostlyReads.Median(quiet), CostlyReads.Median(busy));
            findings.Figures["othersQuietMedianMsBeforePictures"] = Math.Round(quietMedian, 2);
            findings.Figures["othersMedianMsUnderUnreservedPictures"] = Math.Round(busyMedian, 2);
            findings.Figures["unreservedPicturesPerSecond"] = Math.Round(posted / seconds);
            findings.Expect(accepted == 0, $"{accepted} pictures stored at addresses that nobody reserved");
            findings.Expect(
                busyMedian < kMostMedianMs,
                $"others' median answer {busyMedian:0.0} ms (before {quietMedian:0.0} ms) while {kAttackConnections} connections posted pictures to unreserved addresses"
            );
        }
        finally
        {
            foreach (var player in others)
                await player.DisposeAsync();
            server.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }
}
