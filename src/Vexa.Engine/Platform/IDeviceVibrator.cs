namespace Vexa.Engine;

/// <summary>The device's waveform vibration: whether it has a vibrator and waveforms, a pattern to play, and a stop.</summary>
public interface IDeviceVibrator
{
    bool HasVibrator { get; }

    bool SupportsWaveform { get; }

    /// <summary>Plays the on/off timings (ms) with their amplitudes (0 to 255), repeating from <paramref name="repeat"/> (−1 plays once).</summary>
    void Vibrate(long[] timings, int[] amplitudes, int repeat);

    void Cancel();
}
