namespace Vexa.LocalServer.Hosting;

/// <summary>What the local servers run with: the database file, the two ports (0: a free one), the accounts to mark GM and the SDK login key.</summary>
public sealed class LocalServerOptions
{
    public required string DatabasePath { get; init; }

    public int LoginPort { get; init; }

    public int GamePort { get; init; }

    public string? StaticFolder { get; init; }

    /// <summary>The game content the game server reads its skills from.</summary>
    public string? ContentFolder { get; init; }

    public IReadOnlyList<ulong> GmAccounts { get; init; } = [];

    /// <summary>The key SDK login data must be signed with; none refuses every SDK login.</summary>
    public byte[]? SdkLoginKey { get; init; }
}
