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
    const int kOthers = 8;

    /// <summary>What the others' median answer may reach while the attack runs.</summary>
    const double kMostMedianMs = 5;

    /// <summary>How much slower the saver's median may be than before the attack, where that is above the bound.</summary>
    const double kMostSlowerSaves = 1.5;

    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        if (!target.IsOwn)
        {
            findings.Untried.Add(
                "others' answer while strangers download, which needs a server of the cheat's own in a process apart from the attack"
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
            var owner = await Strangers.NewPlayerAsync(server.Address);
            // Saves in a loop of its own: the writes are what waited for downloads when they shared the writer.
            var saver = await Strangers.NewPlayerAsync(server.Address);
            others.Add(saver);
            var address = (string)
                (await owner.Ask(RequestKind.GetUploadUrl, new { UploadData = new { DataType = "Other" } }))["Url"]!;
            var id = (string?)(await owner.Post(address, "file", Pngs.Noise(128, new Random(25))))["UploadId"]
                ?? throw new DriverFault("The picture to download was refused.");
            var url = (string)(await owner.Ask(RequestKind.GetUploaded, new { UploadId = id }))["Url"]!;

            var phase = TimeSpan.FromSeconds(isShort ? 3 : 6);
            // A server that has just started runs code that is not yet compiled in full.
            await PlayAndSave(others, phase);
            var (quiet, quietWrites) = await PlayAndSave(others, phase);
            using var stop = new CancellationTokenSource();
            var (downloads, refused) = (0L, 0L);
            var clients = Enumerable
                .Range(0, kAddresses)
                .Select(index => Strangers.Http(Strangers.Loopback(42, index)))
                .ToList();
            var attack = clients
                .SelectMany(client =>
                    Enumerable
                        .Range(0, kPerAddress)
                        .Select(_ =>
                            Task.Run(async () =>
                            {
                                while (!stop.IsCancellationRequested)
                                {
                                    try
                                    {
                                        await client.GetByteArrayAsync(url, stop.Token);
                                        Interlocked.Increment(ref downloads);
                                    }
                                    catch (OperationCanceledException) { }
                                    // Refused as too fast: a stranger tries again at once.
                                    catch (HttpRequestException)
                                    {
                                        Interlocked.Increment(ref refused);
                                    }
                                }
                            })
                        )
                )
                .ToList();
            var started = DateTime.UtcNow;
            var (busy, busyWrites) = await PlayAndSave(others, phase);
            var seconds = (DateTime.UtcNow - started).TotalSeconds;
            await stop.CancelAsync();
            await Task.WhenAll(attack);
            clients.ForEach(client => client.Dispose());

            var (quietMedian, busyMedian) = (CostlyReads.Median(quiet), CostlyReads.Median(busy));
            var (quietWrite, busyWrite) = (CostlyReads.Median(quietWrites), CostlyReads.Median(busyWrites));
            findings.Figures["othersQuietMedianMsBeforeDownloads"] = Math.Round(quietMedian, 2);
            findings.Figures["othersMedianMsUnderDownloads"] = Math.Round(busyMedian, 2);
            findings.Figures["othersQuietWriteMedianMsBeforeDownloads"] = Math.Round(quietWrite, 2);
            findings.Figures["othersWriteMedianMsUnderDownloads"] = Math.Round(busyWrite, 2);
            findings.Figures["strangerDownloadsPerSecond"] = Math.Round(Interlocked.Read(ref downloads) / seconds);
            findings.Figures["strangerDownloadsRefused"] = Interlocked.Read(ref refused);
            findings.Expect(
                busyMedian < kMostMedianMs,
                $"others' median answer {busyMedian:0.0} ms (before {quietMedian:0.0} ms) while strangers downloaded on {kAddresses * kPerAddress} connections"
            );
            // A save waits for the disk, which on a busy machine may take longer than the bound by itself.
            findings.Expect(
                busyWrite < Math.Max(kMostMedianMs, kMostSlowerSaves * quietWrite),
                $"others' median save {busyWrite:0.0} ms (before {quietWrite:0.0} ms) while strangers downloaded on {kAddresses * kPerAddress} connections"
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

    /// <summary>The last player saves in a loop while the others play.</summary>
    static async Task<(List<double> Answers, List<double> Saves)> PlayAndSave(List<Hostile> players, TimeSpan time)
    {
        var saves = Strangers.SaveAsync(players[^1], time);
        var answers = await CostlyReads.Play(players[..^1], time);
        return (answers, await saves);
    }
}
