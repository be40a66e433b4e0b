namespace Vexa.LocalServer.Hosting;

/// <summary>What the local servers run with: the database file and the login service's port (0: a free one).</summary>
public sealed class LocalServerOptions
{
    public required string DatabasePath { get; init; }

    public int LoginPort { get; init; }

    /// <summary>Where role choices send players while no game server of our own runs.</summary>
    public string GameServerAddress { get; init; } = "127.0.0.1:0";

    public string? StaticFolder { get; init; }
}
