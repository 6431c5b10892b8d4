using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Velquin.Dev;

/// <summary>
/// nginx in front of the servers, configured with the block that docs/server.md shows, as it says to try it on one
/// machine: so that what the load tests is what a host is told to run.
/// </summary>
static partial class Proxy
{
    const string kDocument = "docs/server.md";

    /// <summary>For the players of a run and nginx's connections to the servers, whatever the document says.</summary>
    const int kWorkerConnections = 4096;

    [GeneratedRegex(@"```nginx\n(?<block>.*?)```", RegexOptions.Singleline)]
    private static partial Regex Block();

    [GeneratedRegex(@"^upstream [^{]*\{[^}]*\}", RegexOptions.Multiline)]
    private static partial Regex Upstream();

    [GeneratedRegex(@"^ *server 127\.0\.0\.1:\d+ (?<checks>[^;]*);\n", RegexOptions.Multiline)]
    private static partial Regex Server();

    [GeneratedRegex(@"^ *listen 443 ssl;\n *ssl_certificate .*\n *ssl_certificate_key .*\n", RegexOptions.Multiline)]
    private static partial Regex Tls();

    /// <summary>An upstream block with these servers in place of its own, each with what its first server has.</summary>
    static string Listing(string upstream, List<Uri> servers)
    {
        var listed = Server().Matches(upstream);
        if (listed.Count == 0)
            throw new DriverFault($"An upstream block of {kDocument} lists no servers.");
        var checks = listed[0].Groups["checks"].Value;
        var ours = string.Concat(servers.Select(server => $"    server {server.Authority} {checks};\n"));
        return upstream
            .Remove(listed[0].Index, listed[^1].Index + listed[^1].Length - listed[0].Index)
            .Insert(listed[0].Index, ours);
    }

    /// <summary>A port on the loopback that nothing listens on now.</summary>
    public static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>The whole configuration, with the document's block in its <c>http</c> block.</summary>
    /// <param name="folder">For nginx's own files.</param>
    public static string Configuration(string folder, int port, IEnumerable<Uri> servers)
    {
        var block = Block().Match(File.ReadAllText(LocalServices.Locate(kDocument)));
        if (!block.Success)
            throw new DriverFault($"{kDocument} shows no nginx block.");
        var text = block.Groups["block"].Value;
        if (!Upstream().IsMatch(text) || !Tls().IsMatch(text))
            throw new DriverFault($"The nginx block of {kDocument} has no upstream or no TLS lines to replace.");
        var listening = servers.ToList();
        text = Upstream().Replace(text, upstream => Listing(upstream.Value, listening));
        text = Tls().Replace(text, $"    listen 127.0.0.1:{port};\n");
        string[] temporary = ["client_body", "proxy", "fastcgi", "uwsgi", "scgi"];
        return $$"""
            worker_processes 2;
            worker_rlimit_nofile {{2 * kWorkerConnections}};
            pid {{folder}}/nginx.pid;
            error_log {{folder}}/nginx-error.log warn;
            events { worker_connections {{kWorkerConnections}}; }
            http {
                access_log off;
            {{string.Concat(temporary.Select(kind => $"    {kind}_temp_path {folder}/nginx-{kind};\n"))}}
            {{text}}
            }
            """;
    }
}
