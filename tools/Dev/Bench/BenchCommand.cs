using System.CommandLine;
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
        var command = new Command("bench", "Measure frame times, memory and start-up in the real window.") { shots };
        command.SetAction(line =>
        {
            if (line.GetValue(shots) is not { } folder)
                return HasDisplay ? Run() : RunOnVirtualDisplay();
            ProcessBench.Shoot(folder.FullName);
            Console.WriteLine(folder.FullName);
            return 0;
        });
        return command;
    }

    static bool HasDisplay =>
        !OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 };

    /// <summary>In a second process, since native libraries do not see a variable that this one sets for itself.</summary>
    static int RunOnVirtualDisplay()
    {
        using var display = new VirtualDisplay();
        var start = new ProcessStartInfo(Environment.ProcessPath!, [typeof(BenchCommand).Assembly.Location, "bench"]);
        start.Environment["DISPLAY"] = display.Name;
        using var bench = Process.Start(start)!;
        bench.WaitForExit();
        return bench.ExitCode;
    }

    static int Run()
    {
        var (megabytes, megabytes2x, startSeconds, minimisedCpuPercent) = ProcessBench.Measure();
        var (frameMs, bareDrawMs, updateMs, bytesPerFrame, bareDrawDecodings) = FrameBench.Measure();
        var growthPercent = LongPlay.MeasureGrowthPercent();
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
                startSeconds = Math.Round(startSeconds, 2),
                minimisedCpuPercent = Math.Round(minimisedCpuPercent, 1),
            },
            isSound: frameMs <= 1.3 * bareDrawMs
                && bareDrawDecodings == 0
                && updateMs < 1
                && bytesPerFrame < 4096
                && megabytes < 300
                && megabytes2x < 350
                && growthPercent < 1
                && startSeconds < 1.5
                && minimisedCpuPercent < 2
        );
    }
}
