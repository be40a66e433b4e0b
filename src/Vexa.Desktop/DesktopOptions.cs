using System.Globalization;

namespace Vexa.Desktop;

/// <summary>Command-line options: <c>--frames N</c> runs N frames and exits; <c>--screenshot FILE</c> also writes the last one as a PNG.</summary>
internal sealed record DesktopOptions(int? Frames, string? ScreenshotPath)
{
    public const string Usage = "usage: Vexa.Desktop [--frames N [--screenshot FILE.png]]";

    /// <summary>The options, or null with the reason when the arguments are not understood.</summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        int? frames = null;
        string? screenshot = null;
        for (var i = 0; i < args.Count; i++)
        {
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0:
                    frames = count;
                    i++;
                    break;
                case "--frames":
                    return (null, "--frames needs a positive number of frames");
                case "--screenshot" when !string.IsNullOrWhiteSpace(value):
                    screenshot = value;
                    i++;
                    break;
                case "--screenshot":
                    return (null, "--screenshot needs a file name");
                default:
                    return (null, "unknown option " + args[i]);
            }
        }

        if (screenshot is not null && frames is null)
        {
            return (null, "--screenshot needs --frames N to know which frame to write");
        }

        return (new DesktopOptions(frames, screenshot), null);
    }
}
