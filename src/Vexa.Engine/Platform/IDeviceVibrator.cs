namespace Vexa.Engine;

/// <summary>The device's waveform vibration.</summary>
public interface IDeviceVibrator
{
    /// <summary>Whether the device has a vibrator at all.</summary>
    bool HasVibrator { get; }

    /// <summary>Whether the vibrator plays waveforms (timings with amplitudes).</summary>
    bool SupportsWaveform { get; }

    /// <summary>
    /// Plays a waveform: each timing in milliseconds holds the amplitude at the same index (0 to 255); the pattern
    /// repeats from <paramref name="repeatIndex"/>, or plays once for −1.
    /// </summary>
    void Vibrate(ReadOnlySpan<long> timings, ReadOnlySpan<int> amplitudes, int repeatIndex);

    /// <summary>Stops the running vibration.</summary>
    void Cancel();
}
