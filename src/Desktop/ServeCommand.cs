using System.Net;
using Velquin.Server;

namespace Velquin.Desktop;

/// <summary>Hosts the backend alone, until the process is interrupted or told to end.</summary>
static class ServeCommand
{
    /// <param name="proxies">Null for the backend's default, a proxy on this machine.</param>
    /// <param name="publicAddress">Null for the address that each player asks for.</param>
    public static int Run(
        string? dataDir,
        string urls,
        string? database,
        string? redis,
        IPNetwork[]? proxies,
        Uri? publicAddress
    )
    {
        using var folder = DataFolder.Open(dataDir, "Velquin Server");
        using var stopped = new ManualResetEventSlim();
        using var signals = new StopSignals(stopped.Set);
        var options = new BackendOptions
        {
            DataFolder = folder.Path,
            Urls = urls,
            LimitsAccountsPerAddress = true,
            Database = database,
            Redis = redis,
            PublicAddress = publicAddress,
            Log = Console.Error.WriteLine,
        };
        if (proxies != null)
            options = options with { TrustedProxies = proxies };
        using var host = BackendHost.StartAsync(options).GetAwaiter().GetResult();
        Console.WriteLine($"Serving {(database == null ? folder.Path : "a shared world")} on {host.Address}");
        stopped.Wait();
        return 0;
    }
}
