using System.CommandLine;
using System.CommandLine.Parsing;
using System.Diagnostics;

namespace Velquin.Dev;

/// <summary>Measures the game on its busiest planet.</summary>
public static class BenchCommand
{
    public static Command Create()
    {
        var shots = new Option<DirectoryInfo>("--shots")
        {
            Description = "Instead of measuring, save what the window shows on the planet at 1x and 2x scale here.",
        };
        // For finding what grows: only the long play, with where its memory lies written at every sample.
        var longPlay = new Option<FileInfo>("--long-play") { Hidden = true };
        var hours = new Option<double>("--hours")
        {
            Hidden = true,
            DefaultValueFactory = _ => LongPlay.kPlay.TotalHours,
        };
        // Only the frames at the changes of music.
        var music = new Option<bool>("--music") { Hidden = true };
        // With --music: each collection and what the threads allocate on the planet, heard as the frames go.
        var collections = new Option<bool>("--collections") { Hidden = true };
        // With --music: the driver's server in the bench's own process, sharing its heap and collections, as before.
        var serverWithin = new Option<bool>("--server-within") { Hidden = true };
        // With --music: each frame's times, track and whether it started one, to cut a profile of the run by.
        var frames = new Option<FileInfo>("--frames") { Hidden = true };
        // Only the real program's memory, start-up and minimised processor time.
        var program = new Option<bool>("--program") { Hidden = true };
        var command = new Command("bench", "Measure frame times, memory and start-up in the real window.")
        {
            shots,
            longPlay,
            hours,
            music,
            collections,
            serverWithin,
            frames,
            program,
        };
        command.SetAction(line =>
        {
            if (!HasDisplay)
                return RunOnVirtualDisplay(
                    line.Tokens.Where(token => token.Type != TokenType.Command).Select(token => token.Value)
                );
            SameCollector.Check();
            if (line.GetValue(longPlay) is { } log)
                return PlayLong(log.FullName, TimeSpan.FromHours(line.GetValue(hours)));
            if (line.GetValue(music))
            {
                var (atMusicMs, longestMs, medianMs, startMs, gaps) = MusicRounds.Measure(
                    line.GetValue(collections),
                    serverApart: !line.GetValue(serverWithin),
                    framesFile: line.GetValue(frames)?.FullName
                );
                return Report.Print(
                    new
                    {
                        longestFrameAtMusicMs = Math.Round(atMusicMs, 2),
                        musicRunLongestFrameMs = Math.Round(longestMs, 2),
                        musicRunFrameMs = Math.Round(medianMs, 2),
                        musicStartMs = Math.Round(startMs, 3),
                        musicGaps = gaps,
                    },
                    isSound: MusicIsSmooth(atMusicMs, medianMs) && gaps == 0
                );
            }
            if (line.GetValue(program))
            {
                var (megabytes, megabytes2x, startSeconds, minimisedCpuPercent) = ProcessBench.Measure();
                return Report.Print(
                    new
                    {
                        megabytes,
                        megabytes2x,
                        startSeconds = Math.Round(startSeconds, 2),
                        minimisedCpuPercent = Math.Round(minimisedCpuPercent, 1),
                    },
                    isSound: ProgramIsSound(megabytes, megabytes2x, startSeconds, minimisedCpuPercent)
                );
            }
            if (line.GetValue(shots) is not { } folder)
                return Run();
            ProcessBench.Shoot(folder.FullName);
            Console.WriteLine(folder.FullName);
            return 0;
        });
        return command;
    }

    static bool HasDisplay =>
        !OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 };

    /// <summary>In a second process, since native libraries do not see a variable that this one sets for itself.</summary>
    static int RunOnVirtualDisplay(IEnumerable<string> arguments)
    {
        using var display = new VirtualDisplay();
        var start = new ProcessStartInfo(
            Environment.ProcessPath!,
            [typeof(BenchCommand).Assembly.Location, "bench", .. arguments]
        );
        start.Environment["DISPLAY"] = display.Name;
        using var bench = Process.Start(start)!;
        bench.WaitForExit();
        return bench.ExitCode;
    }

    static int PlayLong(string log, TimeSpan play)
    {
        using var writer = File.CreateText(log);
        var (growthPercent, growthSpread) = LongPlay.MeasureGrowthPercent(play, writer);
        return Report.Print(
            new { growthPercent = Math.Round(growthPercent, 2), growthSpread = Math.Round(growthSpread, 2) },
            isSound: growthPercent < 1
        );
    }

    static int Run()
    {
        // First, while nothing of the game has run in this process: each first fever is then a player's first, with
        // its code to compile and its glyphs to draw, as a busy planet's thousand frames would not leave them.
        var (atMusicMs, musicRunLongestFrameMs, musicRunFrameMs, musicStartMs, musicGaps) = MusicRounds.Measure();
        var (megabytes, megabytes2x, startSeconds, minimisedCpuPercent) = ProcessBench.Measure();
        var (frameMs, bareDrawMs, updateMs, bytesPerFrame, bareDrawDecodings) = FrameBench.Measure();
        var (growthPercent, growthSpread) = LongPlay.MeasureGrowthPercent();
        return Report.Print(
            new
            {
                frameMs = Math.Round(frameMs, 2),
                bareDrawMs = Math.Round(bareDrawMs, 2),
                updateMs = Math.Round(updateMs, 3),
                bareDrawDecodings,
                bytesPerFrame,
                megabytes,
                megabytes2x,
                growthPercent = Math.Round(growthPercent, 2),
                growthSpread = Math.Round(growthSpread, 2),
                startSeconds = Math.Round(startSeconds, 2),
                minimisedCpuPercent = Math.Round(minimisedCpuPercent, 1),
                longestFrameAtMusicMs = Math.Round(atMusicMs, 2),
                musicRunLongestFrameMs = Math.Round(musicRunLongestFrameMs, 2),
                musicRunFrameMs = Math.Round(musicRunFrameMs, 2),
                musicStartMs = Math.Round(musicStartMs, 3),
                musicGaps,
            },
            isSound: frameMs <= 1.3 * bareDrawMs
                && bareDrawDecodings == 0
                && updateMs < 1
                && bytesPerFrame < 4096
                && ProgramIsSound(megabytes, megabytes2x, startSeconds, minimisedCpuPercent)
                && growthPercent < 1
                && MusicIsSmooth(atMusicMs, musicRunFrameMs)
                && musicGaps == 0
        );
    }

    static bool ProgramIsSound(long megabytes, long megabytes2x, double startSeconds, double minimisedCpuPercent) =>
        megabytes < 300 && megabytes2x < 350 && startSeconds < 1.5 && minimisedCpuPercent < 2;

    /// <summary>
    /// Whether every frame in which a track started, with all else that it did (a scene, a fever or a mini-game that
    /// begins there builds itself in it too), took at most 1.5 times the median frame.
    /// </summary>
    static bool MusicIsSmooth(double longestAtMusicMs, double medianFrameMs) => longestAtMusicMs <= 1.5 * medianFrameMs;
}
