namespace Vexa.Client.Resources;

/// <summary>
/// How far scripts may go: the instructions one script entry (a chunk, a handler, a callback) may
/// run, the real time it may take (a few library calls such as <c>string.rep</c> can take long for one
/// instruction each), and the bytes the script state may hold while script code runs.
/// </summary>
public sealed record ScriptLimits(long Instructions, long MemoryBytes, double Seconds = 1.0)
{
    /// <summary>The game's limits: about a second of work per entry, and 256 MiB.</summary>
    public static ScriptLimits Game { get; } = new(100_000_000, 256L * 1024 * 1024, Seconds: 1.0);
}
