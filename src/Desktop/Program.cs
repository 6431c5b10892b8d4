/*
 * Prepares native libraries and the terminal before anything needs them, runs the command line,
 * and turns an expected start failure into exit code 1.
 */
using Velquin.Desktop;
using Velquin.Rules;
using Velquin.Server;

NativeLibraries.LookBesideTheProgram();
ParentConsole.Attach();
try
{
    return CommandLine.Run(args);
}
catch (Exception error) when (error is StartException or BackendStartException or MissingResourcesException)
{
    StartFailure.Tell(error);
    return 1;
}
catch (Exception error)
{
    StartFailure.Tell(new StartException($"It stopped unexpectedly: {error.Message}"));
    throw;
}
