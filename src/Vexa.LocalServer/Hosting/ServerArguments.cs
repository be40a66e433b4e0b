using System.Globalization;

namespace Vexa.LocalServer.Hosting;

/// <summary>The command line of the standalone servers: --database PATH, --login-port N, --game-address HOST:PORT.</summary>
public static class ServerArguments
{
    public const string Usage = "usage: Vexa.LocalServer [--database FILE] [--login-port N] [--game-address HOST:PORT]";

    public static (LocalServerOptions? Options, string? Error) Parse(IReadOnlyList<string> args, string defaultDatabase)
    {
        var database = defaultDatabase;
        var port = 0;
        var game = "127.0.0.1:0";
        for (var i = 0; i < args.Count; i++)
        {
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--database" when !string.IsNullOrWhiteSpace(value):
                    database = value;
                    i++;
                    break;
                case "--login-port" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var parsed) && parsed <= ushort.MaxValue:
                    port = parsed;
                    i++;
                    break;
                case "--game-address" when !string.IsNullOrWhiteSpace(value) && value.Contains(':', StringComparison.Ordinal):
                    game = value;
                    i++;
                    break;
                default:
                    return (null, "option not understood: " + args[i]);
            }
        }

        return (new LocalServerOptions { DatabasePath = database, LoginPort = port, GameServerAddress = game }, null);
    }
}
