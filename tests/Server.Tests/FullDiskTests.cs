/*
 * Runs the server in a folder on a small disk and fills that disk with a filler file, so that
 * SQLite meets real write errors. The one test goes through a full disk while serving, room
 * regained, a shutdown and restart with the disk full again, and a last start with room. Fill
 * takes the space and deleting the filler gives it back, so each phase depends on the one before.
 * The log lines collected through Options show what the server reported.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Velquin.Server.Tests;

/// <summary>SQLite on a disk that fills up for real, and gets room again.</summary>
public sealed class FullDiskTests : IAsyncLifetime
{
    static readonly string kBody = new('x', 100_000);

    /// <summary>
    /// A new name for each instance, so that runs do not meet each other's database.
    /// </summary>
    readonly string m_folder = Path.Combine(SmallDiskFactAttribute.kFolder ?? "", $"velquin-{Guid.NewGuid():N}");
    readonly List<string> m_log = [];

    string Filler => Path.Combine(m_folder, "filler");

    BackendOptions Options =>
        new()
        {
            DataFolder = m_folder,
            Log = line =>
            {
                // The server may log from several threads at once, and a List does not allow that
                // without a lock.
                lock (m_log)
                    m_log.Add(line);
            },
        };

    public Task InitializeAsync() => Task.CompletedTask;

    public Task DisposeAsync()
    {
        if (Directory.Exists(m_folder))
            Directory.Delete(m_folder, recursive: true);
        return Task.CompletedTask;
    }

    [SmallDiskFact]
    public async Task A_full_disk_is_named_in_the_log_and_at_start_and_once_there_is_room_nothing_is_lost()
    {
        var message = $"The disk that holds {m_folder} is full";
        var host = await BackendHost.StartAsync(Options);
        await using (var ada = await Client.ConnectAsync(host.Address))
        {
            // The same padded name is used after the restart, to get back to the same player.
            await ada.LogIn("ada".PadRight(32, '-'));
            await ada.Do("ReqSavePlaySnapshot", new { Snapshot = new { Number = 1, Body = kBody } });
            Fill();

            // For two seconds, as under load: large writes that fail, and reads between them that a full disk serves.
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var answers = new List<ErrorCode?>();
            for (var number = 2; watch.Elapsed < TimeSpan.FromSeconds(2); number++)
            {
                var snapshot = new { Snapshot = new { Number = number, Body = kBody } };
                // Code gives null for an accepted request, so a write that got through would show
                // up in the list.
                answers.Add((await ada.Send("ReqSavePlaySnapshot", snapshot)).Code());
                Assert.Null((await ada.Send("ReqMailList")).Code());
                await Task.Delay(100);
            }
            Assert.All(answers, code => Assert.Equal(ErrorCode.ServerBusy, code));
            // Many writes failed, yet the log holds a single line about it.
            Assert.Contains(message, Assert.Single(m_log));

            File.Delete(Filler);
            await ada.Do("ReqSavePlaySnapshot", new { Snapshot = new { Number = 5, Body = kBody } });
            // The line about the recovery may come after the answer, so this waits up to three
            // seconds for it.
            for (var wait = 0; wait < 30 && m_log.Count < 2; wait++)
                await Task.Delay(100);
            var ended = Assert.Single(m_log, line => line.Contains("can be used again after"));
            Assert.Contains($"{answers.Count} requests were answered as busy", ended);
            var seconds = double.Parse(
                Regex.Match(ended, @"after (\d+\.\d) s").Groups[1].Value,
                CultureInfo.InvariantCulture
            );
            // The writes failed for about two seconds; the tenth on either side allows for the
            // rounding to one decimal.
            Assert.InRange(seconds, 1.9, watch.Elapsed.TotalSeconds + 0.1);
            Assert.Equal(2, m_log.Count);
            // Fills the disk again before the client and the host are disposed, so the shutdown
            // happens without room too.
            Fill();
        }
        await host.DisposeAsync();

        // A server with a database starts, and answers as before; one that would make its database cannot.
        await (await BackendHost.StartAsync(Options)).DisposeAsync();
        // A folder with no database yet, on the same full disk, so the start would have to create
        // one.
        var blank = Options with { DataFolder = Path.Combine(m_folder, "blank") };
        var refused = await Assert.ThrowsAsync<BackendStartException>(() => BackendHost.StartAsync(blank));
        Assert.Contains($"The disk that holds {blank.DataFolder} is full", refused.Message);

        File.Delete(Filler);
        await using var again = await BackendHost.StartAsync(Options);
        await using var back = await Client.ConnectAsync(again.Address);
        await back.LogIn("ada".PadRight(32, '-'));
        // Snapshot 5 was the last one accepted, after room was made, and it has outlived a
        // shutdown and a start on a full disk.
        Assert.Equal(5, (await back.State()).Number("PlaySnapshot.Number"));
        await back.Do("ReqSavePlaySnapshot", new { Snapshot = new { Number = 6, Body = kBody } });
        Assert.Equal(6, (await back.State()).Number("PlaySnapshot.Number"));
    }

    /// <summary>Writes until the file system has no room left.</summary>
    void Fill()
    {
        // With no buffer in the stream, a write that finds no room fails inside the loops below
        // and not later on disposal.
        using var filler = new FileStream(Filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[64 * 1024];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException) { }
        // What a block leaves over.
        try
        {
            while (true)
            {
                // Single bytes use up the remainder that is too small for a 64 KB block, so that
                // not even a small write of the database fits.
                filler.WriteByte(0);
                filler.Flush();
            }
        }
        catch (IOException) { }
    }
}
