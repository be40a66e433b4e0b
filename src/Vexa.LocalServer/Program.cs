/*
 * Runs the local servers from the command line until a signal ends them. Arguments that do not
 * parse end the run with the usage text and exit code 2. Otherwise the servers start, their
 * addresses are printed, and Main waits on a token the signal handlers cancel; the using
 * declarations then dispose in reverse order, the servers before the logs they were given.
 */
using System.Runtime.InteropServices;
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

        using var logs = new ConsoleLogs();
        await using var servers = await LocalServers.StartAsync(options, logs);
        Console.WriteLine("login service: " + servers.LoginAddress);
        Console.WriteLine("game server: " + servers.Game.Address);
        using var stop = new CancellationTokenSource();

        // Ctrl+C and a termination request both end the wait below, so the servers are disposed and the process exits.
        void Stop(PosixSignalContext context)
        {
            // Suppresses the signal's default handling, which would end the process before the
            // servers are disposed.
            context.Cancel = true;
            stop.Cancel();
        }

        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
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
