using SGF;
using Vexa.Engine;

namespace KeldorSDK;

/// <summary>
/// The bridge's own log: one information line straight to the platform log, whatever the game logger's
/// switches say. Lines the bridge writes about the game side carry <see cref="GameTag"/> as their name.
/// </summary>
public static class KeldorLogger
{
    /// <summary>The name of the bridge's lines about the game side.</summary>
    public const string GameTag = "KeldorGame";

    /// <summary>The name of the lines about what the native SDK answered.</summary>
    public const string SdkTag = "KeldorSDK";

    private const string GameSideWord = "GAME";

    /// <summary>Verbose lines are written only while this is on; nothing in the game turns it on.</summary>
    public static readonly bool IsDebug;

    public static void Log(string name, string message) =>
        Debuger.Internal_Log("<KeldorLogger>" + GameSideWord + " <log> <" + name + "> " + message);

    public static void Verbose(string name, string message)
    {
        if (IsDebug)
        {
            Debuger.Internal_Log("<KeldorLogger>" + GameSideWord + " <verbose> <" + name + "> " + message);
        }
    }
}
