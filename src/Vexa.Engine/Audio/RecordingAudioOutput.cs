namespace Vexa.Engine;

/// <summary>The output where there is no audio device (this machine, CI, tests): silent; it keeps what it was asked to play.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private const int Kept = 256;

    private readonly List<AudioVoiceRecord> _voices = [];
    private int _first = 1;

    /// <summary>The latest voices, oldest first; older ones are forgotten so a long run stays small.</summary>
    public IReadOnlyList<AudioVoiceRecord> Voices => _voices;

    public int Start(AudioClip clip, float gain, bool loop)
    {
        if (_voices.Count == Kept)
        {
            _voices.RemoveAt(0);
            _first++;
        }

        _voices.Add(new AudioVoiceRecord(clip.Address, gain, loop));
        return _first + _voices.Count - 1;
    }

    public void SetGain(int voice, float gain)
    {
        if (Find(voice) is { } record)
        {
            record.Gain = gain;
        }
    }

    public void Stop(int voice)
    {
        if (Find(voice) is { } record)
        {
            record.Stopped = true;
        }
    }

    public void Update() { }

    private AudioVoiceRecord? Find(int voice) => voice - _first is var at && at >= 0 && at < _voices.Count ? _voices[at] : null;
}
