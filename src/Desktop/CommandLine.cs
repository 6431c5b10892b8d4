/*
 * Turns the arguments into one call of PlayCommand.Run, or of ServeCommand.Run after "serve", and
 * returns its exit code. Run declares the options, gives each command an action, parses, and only
 * then invokes the action that was chosen. Text that the parser accepts but the program cannot use
 * is refused inside the action, by the Parse helpers. Either way a bad argument ends as a
 * StartException for the caller to report.
 */
using System.CommandLine;
using System.Net;
using Velquin.Server;

namespace Velquin.Desktop;

static class CommandLine
{
    public static int Run(string[] args)
    {
        // Recursive lets it stand after "serve" as well as before it; the other options belong to
        // one command.
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "The folder that holds the saves.",
            HelpName = "DIR",
            Recursive = true,
        };
        var server = new Option<string?>("--server")
        {
            Description = "Join this server instead of playing alone.",
            HelpName = "URL",
        };
        var scene = new Option<string>("--scene") { DefaultValueFactory = _ => "Splash", Hidden = true };
        var urls = new Option<string>("--urls")
        {
            Description = "Where to listen.",
            HelpName = "URL",
            DefaultValueFactory = _ => "http://127.0.0.1:5050",
        };

        var database = new Option<string?>("--database")
        {
            Description = "Keep the world in this PostgreSQL database, which other servers may share.",
            HelpName = "CONNECTION STRING",
        };
        var redis = new Option<string?>("--redis")
        {
            Description = "Pass pushes to the other servers of the world through this Redis server.",
            HelpName = "HOST:PORT",
        };

        var proxies = new Option<string[]>("--trusted-proxy")
        {
            Description =
                "A reverse proxy whose X-Forwarded-For names the player: an address, or a network such as 10.0.0.0/8. "
                + "Give it once for each; without it, only a proxy on this machine is trusted.",
            HelpName = "ADDRESS",
        };

        var publicUrl = new Option<string?>("--public-url")
        {
            Description =
                "The address by which players reach this server, as it goes into answers. Without it, the Host that "
                + "each player asks for, when that is a plain host name.",
            HelpName = "URL",
        };

        var serve = new Command("serve", "Host a server for several players.")
        {
            urls,
            database,
            redis,
            proxies,
            publicUrl,
        };
        // Without --trusted-proxy there is nothing to convert, and null rather than an empty array
        // is passed: ServeCommand would put an empty array in place of the backend's default.
        serve.SetAction(parsed =>
            ServeCommand.Run(
                parsed.GetValue(dataDir),
                parsed.GetRequiredValue(urls),
                parsed.GetValue(database),
                parsed.GetValue(redis),
                parsed.GetValue(proxies) is { Length: > 0 } named ? [.. named.Select(ParseProxy)] : null,
                parsed.GetValue(publicUrl) is { } text ? ParseAddress("--public-url", text) : null
            )
        );
        var play = new RootCommand("Velquin, an idle space-mining game.") { dataDir, server, scene, serve };
        play.SetAction(parsed =>
            PlayCommand.Run(
                parsed.GetValue(dataDir),
                ParseServer(parsed.GetValue(server)),
                parsed.GetRequiredValue(scene)
            )
        );

        var result = play.Parse(args);
        // Must come before Invoke, which would print the parse errors in the library's own way.
        // Only the first is told.
        if (result.Errors is [var error, ..])
            throw new StartException($"{error.Message} Try --help.");
        // With the library's handler on, an exception from an action would be printed and
        // swallowed here, and never reach the caller's catch blocks.
        return result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    static IPNetwork ParseProxy(string text) =>
        TrustedProxy.Parse(text)
        ?? throw new StartException($"--trusted-proxy needs an address or a network such as 10.0.0.0/8, not '{text}'.");

    static Uri? ParseServer(string? text) => text is null ? null : ParseAddress("--server", text);

    /// <summary>
    /// The scheme is checked too, because "localhost:5050" counts as an absolute address whose
    /// scheme is "localhost".
    /// </summary>
    static Uri ParseAddress(string option, string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : throw new StartException($"{option} needs an http or https address, not '{text}'.");
}
