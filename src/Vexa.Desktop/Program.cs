/*
 * Runs the desktop program: parses the arguments, starts the optional login service, opens the
 * window and audio, then returns the window host's result as the exit code.
 */
using Vexa.Engine;

namespace Vexa.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var (options, error) = DesktopOptions.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }

        // Started before the game begins, and disposed after the host because using declarations
        // unwind in reverse order. Null means no service, which using accepts.
        using var loginService = EmbeddedLoginService.StartForConfiguration();
        if (loginService is not null)
        {
            Console.WriteLine("Local login service: " + loginService.Address);
        }

        using var host = new WindowHost(DesktopStartup.Window);
        // Sounds are heard where the machine has an audio device; elsewhere they stay silent.
        AudioOutput.OpenDevice();
        try
        {
            DesktopStartup.Begin();
            return host.Run(options.Frames, options.ScreenshotPath);
        }
        finally
        {
            AudioOutput.CloseDevice();
        }
    }
}
