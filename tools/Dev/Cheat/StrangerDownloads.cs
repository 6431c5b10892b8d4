using Protocol;
using Velquin.BareProtocol;

namespace Velquin.Dev;

/// <summary>
/// Strangers, with no account, download one picture on hundreds of connections at once while others play: a download
/// only reads, and must hold up nobody's writes.
/// </summary>
static class StrangerDownloads
{
    const int kAddresses = 4;
    const int kPerAddress = 64;

    /// <summary>How much slower the saver's median may be than before the attack, where that is above the bound.</summary>
    const double kMostSlowerSaves = 1.5;

    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        if (!findings.CanTry(target.IsOwn, "others' answer under strangers' downloads, which needs a server apart"))
            return;
        await using var server = new CheatServer();
        // Saves in a loop of its own: the writes are what waited for downloads when they shared the writer.
        var others = await Bystanders.Join(_ => server.NewPlayer(), withSaver: true);
        var owner = await server.NewPlayer();
        var address = (string)
            (await owner.Ask(RequestKind.GetUploadUrl, new { UploadData = new { DataType = "Other" } }))["Url"]!;
        var id = (string?)(await owner.Post(address, "file", Pngs.Noise(128, new Random(25))))["UploadId"]
            ?? throw new DriverFault("The picture to download was refused.");
        var url = (string)(await owner.Ask(RequestKind.GetUploaded, new { UploadId = id }))["Url"]!;

        var (downloads, refused) = (0L, 0L);
        var clients = Enumerable
            .Range(0, kAddresses)
            .Select(index => Strangers.Http(Strangers.Loopback(42, index)))
            .ToList();
        var run = await others.Measure(TimeSpan.FromSeconds(isShort ? 3 : 6), stop => Task.WhenAll(
                clients.SelectMany(client =>
                    Enumerable
                        .Range(0, kPerAddress)
                        .Select(_ =>
                            Task.Run(async () =>
                            {
                                while (!stop.IsCancellationRequested)
                                {
                                    try
                                    {
                                        await client.GetByteArrayAsync(url, stop);
                                        Interlocked.Increment(ref downloads);
                                    }
                                    catch (OperationCanceledException) { }
                                    // Refused as too fast: a stranger tries again at once.
                                    catch (HttpRequestException)
                                    {
                                        Interlocked.Increment(ref refused);
                                    }
                                }
                                return 0;
                            })
                        )
                )
            ));
        clients.ForEach(client => client.Dispose());

        var (quietWrite, busyWrite) = (run.Quiet.SaveMedian, run.Busy.SaveMedian);
        findings.Figures["othersQuietMedianMsBeforeDownloads"] = Math.Round(run.Quiet.Median, 2);
        findings.Figures["othersQuietWriteMedianMsBeforeDownloads"] = Math.Round(quietWrite, 2);
        findings.Figures["strangerDownloadsPerSecond"] = Math.Round(Interlocked.Read(ref downloads) / run.Seconds);
        findings.Figures["strangerDownloadsRefused"] = Interlocked.Read(ref refused);
        findings.Under(
            "othersMedianMsUnderDownloads",
            run.Busy.Median,
            Bystanders.kMostMedianMs,
            $"others' median answer {run.Busy.Median:0.0} ms (before {run.Quiet.Median:0.0} ms) while strangers downloaded on {kAddresses * kPerAddress} connections"
        );
        // A save waits for the disk, which on a busy machine may take longer than the bound by itself.
        findings.Under(
            "othersWriteMedianMsUnderDownloads",
            busyWrite,
            Math.Max(Bystanders.kMostMedianMs, kMostSlowerSaves * quietWrite),
            $"others' median save {busyWrite:0.0} ms (before {quietWrite:0.0} ms) while strangers downloaded on {kAddresses * kPerAddress} connections"
        );
    }
}
