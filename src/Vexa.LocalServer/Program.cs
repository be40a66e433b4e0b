using Vexa.LocalServer.Hosting;

namespace Vexa.LocalServer;

internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        var defaultDatabase = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Vexa", "LocalServer", "vexa-local.db");
        var (options, error) = ServerArguments.Parse(args, defaultDatabase);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(ServerArguments.Usage);
            return 2;
        }

        await using var servers = await LocalServers.StartAsync(options);
        Console.WriteLine("login service: " + servers.LoginAddress);
        Console.WriteLine("game server: " + servers.Game.Address);
        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.Cancel();
        };
        try
        {
            await Task.Delay(Timeout.Infinite, stop.Token);
        }
        catch (OperationCanceledException)
        {
        }

        return 0;
    }
}
