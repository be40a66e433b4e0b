using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Login;

/// <summary>The login service on 127.0.0.1: started on its port (or a free one), stopped and disposed with the host.</summary>
public sealed class LoginService : IAsyncDisposable
{
    private static readonly TimeSpan ShutdownPatience = TimeSpan.FromSeconds(2);

    private readonly WebApplication _app;

    private LoginService(WebApplication app, Uri address)
    {
        _app = app;
        Address = address;
    }

    /// <summary>The service's base address, ending in "/": the client's login address.</summary>
    public Uri Address { get; }

    public static async Task<LoginService> StartAsync(LocalStorage storage, LoginServiceOptions options, ILoggerProvider? logs = null, TimeProvider? clock = null)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Services.AddSingleton<IHostLifetime, OwnerLifetime>();
        // A request still open when the program ends is cut after a short wait instead of holding the exit.
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownPatience);
        builder.Logging.ClearProviders();
        if (logs is not null)
        {
            builder.Logging.AddProvider(logs);
        }

        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(System.Net.IPAddress.Loopback, options.Port, listen => listen.Use(next =>
                new ConnectionRoom(LoginServiceOptions.MaxConnections, listen.ApplicationServices.GetRequiredService<ILoggerFactory>().CreateLogger<ConnectionRoom>()).Admit(next)));
            kestrel.Limits.MaxRequestBodySize = LoginServiceOptions.MaxBodyBytes;
            // The room closes the oldest connection for a new one; the server's own cap, past it, closes new ones at once
            // and holds while closed connections are still going away.
            kestrel.Limits.MaxConcurrentConnections = 2 * LoginServiceOptions.MaxConnections;
            kestrel.Limits.KeepAliveTimeout = options.IdleTime;
            kestrel.Limits.RequestHeadersTimeout = options.IdleTime;
        });
        var app = builder.Build();
        new LoginEndpoints(storage, options, app.Logger, clock ?? TimeProvider.System).Map(app, app);
        await app.StartAsync().ConfigureAwait(false);
        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new LoginService(app, new Uri(bound.TrimEnd('/') + "/"));
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
    }
}
