/*
 * Gathers the developer verbs under one root command and runs the one the arguments name; its
 * result is the exit code.
 */
using System.CommandLine;
using Velquin.Dev;

var verbs = new RootCommand("Velquin's developer commands.");
verbs.Add(ArtCommand.Create());
verbs.Add(CheatCommand.Create());
verbs.Add(CrashCommand.Create());
verbs.Add(HangWindowCommand.Create());
verbs.Add(ListenCommand.Create());
verbs.Add(LoadCommand.Create());
verbs.Add(PaceCommand.Create());
verbs.Add(MonkeyCommand.Create());
verbs.Add(BenchCommand.Create());
verbs.Add(PackageCommand.Create());
verbs.Add(PlayCommand.Create());
verbs.Add(TryPackageCommand.Create());
verbs.Add(ScreensCommand.Create());
verbs.Add(SaveCommand.Create());
verbs.Add(DriverServer.CreateCommand());

try
{
    // With the library's own handler on, Invoke would catch a DriverFault itself, and the catch
    // below would never see it.
    return verbs.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (DriverFault fault)
{
    Console.Error.WriteLine(fault.Message);
    return 1;
}
