using System.CommandLine;
using Velquin.Dev;

return new RootCommand("Velquin's developer commands.") { ArtCommand.Create() }
    .Parse(args)
    .Invoke();
