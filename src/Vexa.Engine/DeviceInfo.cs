using System.Globalization;
using System.Runtime.InteropServices;

namespace Vexa.Engine;

/// <summary>Facts about the device the game runs on.</summary>
public static class DeviceInfo
{
    private const string CpuTable = "/proc/cpuinfo";

    // The system's processor table, read once: its first value of each key.
    private static readonly Lazy<IReadOnlyDictionary<string, string>> CpuTableValues = new(ReadProcessorTable);

    /// <summary>The device's name as the operating system reports it.</summary>
    public static string Name => Environment.MachineName;

    /// <summary>The kind of device: this program runs on desktops only.</summary>
    public static string DeviceType => "Desktop";

    /// <summary>The device's model, as far as a desktop tells it: its processor architecture.</summary>
    public static string Model => RuntimeInformation.OSArchitecture.ToString();

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The language the player's system is set to, in English.</summary>
    public static string SystemLanguage => CultureInfo.CurrentUICulture.EnglishName;

    /// <summary>The processor's model name where the system tells it, else its architecture.</summary>
    public static string ProcessorType =>
        CpuTableValues.Value.GetValueOrDefault("model name") ?? RuntimeInformation.ProcessArchitecture.ToString();

    public static int ProcessorCount => Environment.ProcessorCount;

    /// <summary>The processor's frequency in MHz where the system tells it, else 0.</summary>
    public static int ProcessorFrequency =>
        double.TryParse(CpuTableValues.Value.GetValueOrDefault("cpu MHz"), NumberStyles.Float, CultureInfo.InvariantCulture, out var mhz) ? (int)mhz : 0;

    /// <summary>The memory the process may use, in kilobytes.</summary>
    public static long SystemMemoryKilobytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / 1024;

    /// <summary>The graphics interface in use: the desktop window draws through OpenGL; tests may name another.</summary>
    public static GraphicsDeviceType GraphicsDeviceType { get; set; } = GraphicsDeviceType.OpenGLCore;

    /// <summary>The graphics vendor's PCI id; 0 when the driver names none (software renderers, emulators). The desktop window does not read it.</summary>
    public static int GraphicsDeviceVendorId { get; set; }

    /// <summary>Whether the graphics device can render into depth textures; the host's OpenGL 3.3 can.</summary>
    public static bool SupportsDepthRenderTexture { get; set; } = true;

    // Linux describes its processors in a table of "key : value" lines; other systems have none here.
    private static IReadOnlyDictionary<string, string> ReadProcessorTable()
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            if (File.Exists(CpuTable))
            {
                foreach (var line in File.ReadLines(CpuTable))
                {
                    if (line.IndexOf(':') is var colon and > 0)
                    {
                        values.TryAdd(line[..colon].Trim(), line[(colon + 1)..].Trim());
                    }
                }
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }

        return values;
    }
}
