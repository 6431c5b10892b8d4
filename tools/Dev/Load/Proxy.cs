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

    [GeneratedRegex(@"^ *server 127\.0\.0\.1:\d+ (?<checks>[^;]*);\n", RegexOptions.Multiline)]
    private static partial Regex Upstream();

    [GeneratedRegex(@"^ *listen 443 ssl;\n *ssl_certificate .*\n *ssl_certificate_key .*\n", RegexOptions.Multiline)]
    private static partial Regex Tls();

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
        var upstreams = Upstream().Matches(text);
        if (upstreams.Count == 0 || !Tls().IsMatch(text))
            throw new DriverFault(
                $"The nginx block of {kDocument} has no upstream servers or no TLS lines to replace."
            );
        var checks = upstreams[0].Groups["checks"].Value;
        var listed = string.Concat(servers.Select(server => $"    server {server.Authority} {checks};\n"));
        text = Tls().Replace(text, $"    listen 127.0.0.1:{port};\n");
        text = text.Remove(upstreams[0].Index, upstreams[^1].Index + upstreams[^1].Length - upstreams[0].Index);
        text = text.Insert(upstreams[0].Index, listed);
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
