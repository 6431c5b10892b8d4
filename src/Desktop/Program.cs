using Velquin.Desktop;
using Velquin.Rules;
using Velquin.Server;

ParentConsole.Attach();
try
{
    return CommandLine.Run(args);
}
catch (Exception error) when (error is StartException or BackendStartException or MissingResourcesException)
{
    StartFailure.Tell(error.Message);
    return 1;
}
catch (Exception error)
{
    StartFailure.Tell($"It stopped unexpectedly: {error.Message}");
    throw;
}
