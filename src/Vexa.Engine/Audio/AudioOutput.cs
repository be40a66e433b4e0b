using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// Where sounds go: Raylib's audio device once <see cref="OpenDevice"/> has opened it, otherwise a silent recording
/// output. A machine without an audio device stays silent and runs on.
/// </summary>
public static class AudioOutput
{
    private static RaylibAudioOutput? _device;

    public static IAudioOutput Current { get; set; } = new RecordingAudioOutput();

    public static bool IsDeviceOpen => _device is not null;

    /// <summary>Opens the audio device; false, with the recording output kept, where there is none.</summary>
    public static bool OpenDevice()
    {
        if (_device is not null)
        {
            return true;
        }

        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                PlatformLog.Warning("No audio device: sounds stay silent.");
                return false;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            PlatformLog.Warning("No audio library: sounds stay silent. " + e.Message);
            return false;
        }

        Current = _device = new RaylibAudioOutput();
        return true;
    }

    /// <summary>A fresh recording output where no device is open.</summary>
    internal static void Reset()
    {
        if (_device is null)
        {
            Current = new RecordingAudioOutput();
        }
    }

    public static void CloseDevice()
    {
        if (_device is null)
        {
            return;
        }

        _device.Close();
        _device = null;
        Current = new RecordingAudioOutput();
    }
}
