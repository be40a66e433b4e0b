using System.Globalization;
using System.Runtime.InteropServices;

namespace Vexa.Engine;

/// <summary>Facts about the device the game runs on.</summary>
public static class DeviceInfo
{
    private const string Unknown = "unknown";

    private static readonly Lazy<string> CpuModel = new(ReadProcessorType);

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
    public static string ProcessorType => CpuModel.Value;

    public static int ProcessorCount => Environment.ProcessorCount;

    /// <summary>The memory the process may use, in kilobytes.</summary>
    public static long SystemMemoryKilobytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / 1024;

    /// <summary>The graphics interface in use: the desktop window draws through OpenGL; tests may name another.</summary>
    public static GraphicsDeviceType GraphicsDeviceType { get; set; } = GraphicsDeviceType.OpenGLCore;

    // Linux names the model in its processor table; other systems are described by the architecture alone.
    private static string ReadProcessorType()
    {
        const string modelKey = "model name";
        try
        {
            if (File.Exists("/proc/cpuinfo"))
            {
                foreach (var line in File.ReadLines("/proc/cpuinfo"))
                {
                    if (line.StartsWith(modelKey, StringComparison.Ordinal) && line.IndexOf(':') is var colon and >= 0)
                    {
                        return line[(colon + 1)..].Trim();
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

        return RuntimeInformation.ProcessArchitecture.ToString() is { Length: > 0 } architecture ? architecture : Unknown;
    }
}
