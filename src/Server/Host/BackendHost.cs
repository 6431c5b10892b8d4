using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Velquin.Server;

/// <summary>A running backend. It shares no state with a game or another backend in the same process.</summary>
public sealed class BackendHost : IAsyncDisposable, IDisposable
{
    readonly WebApplication m_app;
    readonly Database m_database;

    BackendHost(BackendOptions options, Database database)
    {
        m_database = database;

        // The empty builder reads no environment, watches no files and logs nowhere: it starts several times faster.
        var builder = WebApplication.CreateEmptyBuilder(
            new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory }
        );
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls);
        // A failure to start is thrown, and needs no stack trace in the log besides.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
        if (options.Log is { } log)
            builder.Logging.AddProvider(new CallbackLogger(log));
        builder.Services.AddSingleton<IHostLifetime, OwnerLifetime>().AddSingleton(options).AddSingleton(database);
        // SERVICES
        // Well above the longest request, so that one that is too long can still be answered.
        builder.Services.AddSignalR(hub => hub.MaximumReceiveMessageSize = 8L * Wire.kMaxRequestLength);

        m_app = builder.Build();
        m_app.MapHub<BackendHub>(Wire.kHubPath);
    }

    /// <summary>The first address that the backend listens on, with the real port.</summary>
    public Uri Address => new(m_app.Urls.First());

    /// <summary>Returns once requests are accepted.</summary>
    /// <exception cref="BackendStartException">The database, the settings or an address cannot be used.</exception>
    public static async Task<BackendHost> StartAsync(BackendOptions options)
    {
        var host = new BackendHost(options, Database.Open(options.DataFolder));
        try
        {
            await host.m_app.StartAsync().ConfigureAwait(false);
            return host;
        }
        catch (Exception error)
        {
            await host.DisposeAsync().ConfigureAwait(false);
            if (error is IOException or SocketException or FormatException or InvalidOperationException)
                throw new BackendStartException($"The backend cannot listen on {options.Urls}: {error.Message}", error);
            throw;
        }
    }

    /// <summary>Closes every connection, then the database.</summary>
    public async ValueTask DisposeAsync()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1));
        await m_app.StopAsync(patience.Token).ConfigureAwait(false);
        await m_app.DisposeAsync().ConfigureAwait(false);
        m_database.Dispose();
    }

    public void Dispose() => Task.Run(() => DisposeAsync().AsTask()).GetAwaiter().GetResult();
}
