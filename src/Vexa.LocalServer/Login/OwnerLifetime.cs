using Microsoft.Extensions.Hosting;

namespace Vexa.LocalServer.Login;

/// <summary>
/// The login service's host lifetime: started and stopped by the program that holds the service, never by the
/// process's signals, which that program answers itself (closing the game first, then its servers).
/// </summary>
internal sealed class OwnerLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
