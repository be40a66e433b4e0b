/*
 * Turns the command line into server options or an error text; exactly one of the two is non-null.
 * Parse reads an option together with its value, skips both, and stops at the first option it
 * cannot take. The SDK login key comes from the environment, not from an argument.
 */
using System.Globalization;

namespace Vexa.LocalServer.Hosting;

/// <summary>The command line of the standalone servers: --database PATH, --login-port N, --game-port N, and --gm ID (repeatable) to mark an account GM.</summary>
public static class ServerArguments
{
    public const string Usage = "usage: Vexa.LocalServer [--database FILE] [--login-port N] [--game-port N] [--gm ACCOUNT_ID]...";

    public static (LocalServerOptions? Options, string? Error) Parse(IReadOnlyList<string> args, string defaultDatabase)
    {
        var database = defaultDatabase;
        var loginPort = 0;
        var gamePort = 0;
        var gmAccounts = new List<ulong>();
        for (var i = 0; i < args.Count; i++)
        {
            // Null after the last argument; the guards below all refuse null, so a trailing "--gm"
            // ends in the error.
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--database" when !string.IsNullOrWhiteSpace(value):
                    database = value;
                    i++;
                    break;
                case "--login-port" when TryPort(value, out loginPort):
                    i++;
                    break;
                case "--game-port" when TryPort(value, out gamePort):
                    i++;
                    break;
                case "--gm" when ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var account):
                    gmAccounts.Add(account);
                    i++;
                    break;
                // A known option whose value fails its guard lands here too: "--login-port 70000"
                // gives "option not understood: --login-port".
                default:
                    return (null, "option not understood: " + args[i]);
            }
        }

        return (new LocalServerOptions
        {
            DatabasePath = database,
            LoginPort = loginPort,
            GamePort = gamePort,
            GmAccounts = gmAccounts,
            SdkLoginKey = SdkLoginKeySetting.FromEnvironment(),
        }, null);
    }

    /// <summary>
    /// NumberStyles.None refuses signs and spaces, so a port is never negative; 0 and 65535 pass,
    /// 65536 does not.
    /// </summary>
    private static bool TryPort(string? value, out int port) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out port) && port <= ushort.MaxValue;
}
