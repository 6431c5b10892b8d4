using Velquin.Desktop;
using Velquin.Rules;
using Velquin.Server;

try
{
    return CommandLine.Run(args);
}
catch (Exception error) when (error is StartException or BackendStartException or MissingResourcesException)
{
    Console.Error.WriteLine($"Velquin: {error.Message}");
    return 1;
}
