using System.CommandLine;
using Protocol;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>A hostile client of our own, which tries every way it knows to get more from the server than play gives.</summary>
static class CheatCommand
{
    delegate Task Attack(Target target, Findings findings, bool isShort);

    /// <summary>The flood of accounts comes last: it uses up the address's allowance.</summary>
    static readonly Attack[] kAttacks =
    [
        LookAlikes.Run,
        Repeats.Run,
        EarlyFinish.Run,
        PlayBounds.Run,
        Bonuses.Run,
        DiskFill.Run,
        DoubleDuty.Run,
        ClearFarm.Run,
        CostlyReads.Run,
        WriteFlood.Run,
        InvitationFlood.Run,
        InvitationRepeats.Run,
        UnfinishedMessages.Run,
        LargePictures.Run,
        IdleFlood.Run,
        PrefixFlood.Run,
        UnfinishedUploads.Run,
        UnreservedPictures.Run,
        StrangerDownloads.Run,
        AddressStorage.Run,
        SteppedPictures.Run,
        AccountFlood.Run,
    ];

    public static Command Create()
    {
        var server = new Option<string?>("--server")
        {
            HelpName = "URL",
            Description =
                "Attacks this server, with what any stranger can do there, instead of a fresh one of its own.",
        };
        var isShort = new Option<bool>("--short")
        {
            Description = "Farms until the first day's limit instead of for two weeks, and tries less of each.",
        };
        var command = new Command("cheat", "Play as a hostile client, and report what it got that play would not.")
        {
            server,
            isShort,
        };
        command.Subcommands.Add(CheatServer.CreateCommand());
        command.SetAction(parsed =>
        {
            var address = parsed.GetValue(server) is { } text
                ? Uri.TryCreate(text, UriKind.Absolute, out var uri)
                    ? uri
                    : throw new DriverFault($"No address: {text}")
                : null;
            return RunAsync(address, parsed.GetValue(isShort)).GetAwaiter().GetResult();
        });
        return command;
    }

    static async Task<int> RunAsync(Uri? server, bool isShort)
    {
        await using var target = server == null ? await Target.StartAsync() : Target.Join(server);
        var findings = new Findings(Console.Out);
        foreach (var attack in kAttacks)
        {
            try
            {
                await attack(target, findings, isShort);
            }
            catch (AllowanceSpent spent) when (!target.IsOwn)
            {
                findings.Untried.Add($"{attack.Method.DeclaringType!.Name}, or what was left of it: {spent.Message}");
            }
            await target.DisconnectAll();
        }
        foreach (var untried in findings.Untried)
            Console.WriteLine($"Not tried: {untried}");
        return Report.Print(
            new Dictionary<string, object>
            {
                ["attempts"] = findings.Attempts,
                ["holes"] = findings.Holes.Count,
                ["untried"] = findings.Untried.Count,
            }
                .Concat(findings.Figures)
                .ToDictionary(),
            isSound: findings.Holes.Count == 0
        );
    }
}
