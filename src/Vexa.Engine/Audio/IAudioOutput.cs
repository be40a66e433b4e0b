namespace Vexa.Engine;

/// <summary>Where sounds are heard: a voice per playing sound, started with a gain, regained and stopped by its handle.</summary>
public interface IAudioOutput
{
    int Start(AudioClip clip, float gain, bool loop);

    void SetGain(int voice, float gain);

    void Stop(int voice);

    /// <summary>Runs once a frame on the main thread (loops restart here).</summary>
    void Update();
}
