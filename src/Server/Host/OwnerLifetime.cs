using Microsoft.Extensions.Hosting;

namespace Velquin.Server;

/// <summary>Leaves Ctrl+C and termination signals to the program that started the host.</summary>
sealed class OwnerLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
}
