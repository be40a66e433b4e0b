namespace Vexa.Engine;

/// <summary>
/// A place in the scene that sounds play from: its own clip, looping or once, and one-shot clips played over it.
/// A clip given as a sound (<see cref="Sound"/>, <see cref="PlayOneShot(AudioClip)"/>) is heard on the current
/// audio output at the source's volume; a clip given by name only is kept for the tests to read.
/// </summary>
[TemplateComponent]
public sealed class AudioSource : Component
{
    private readonly List<string> _oneShots = [];
    private readonly List<(int Voice, float Left)> _shotVoices = [];
    private int _voice = -1;
    private double _clipLeft;
    private float _volume = 1f;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value;
            ApplyGain();
        }
    }

    public bool Mute { get; set; }

    /// <summary>The source's own clip, by name; null for none.</summary>
    public string? Clip { get; set; }

    /// <summary>The own clip's sound, heard when the source plays; null to play the name only.</summary>
    public AudioClip? Sound { get; set; }

    public bool Loop { get; set; }

    /// <summary>The own clip or a one-shot is playing (a clip played once stops being played at its end, its next play or stop).</summary>
    public bool IsPlaying => _ownPlaying || _shotVoices.Count > 0;

    private bool _ownPlaying;

    /// <summary>One-shot clips played since the source was made, the latest last.</summary>
    public IReadOnlyList<string> OneShots => _oneShots;

    /// <summary>Plays the own clip from its start; nothing without one.</summary>
    public void Play()
    {
        StopOwnVoice();
        _ownPlaying = Clip is not null || Sound is not null;
        if (Sound is { } sound)
        {
            _clipLeft = sound.Length;
            _voice = AudioOutput.Current.Start(sound, Gain, Loop);
        }
    }

    public void Stop()
    {
        StopOwnVoice();
        _ownPlaying = false;
        foreach (var (voice, _) in _shotVoices)
        {
            AudioOutput.Current.Stop(voice);
        }

        _shotVoices.Clear();
    }

    /// <summary>Plays a clip once over whatever the source plays.</summary>
    public void PlayOneShot(string clip) => _oneShots.Add(clip);

    /// <summary>Plays a sound once over whatever the source plays; the source is playing until it ends.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        _oneShots.Add(clip.Name);
        _shotVoices.Add((AudioOutput.Current.Start(clip, Gain, loop: false), (float)clip.Length));
    }

    protected override void OnUpdate()
    {
        var seconds = GameTime.UnscaledDeltaTime;
        if (_ownPlaying && Sound is not null && !Loop && (_clipLeft -= seconds) <= 0)
        {
            StopOwnVoice();
            _ownPlaying = false;
        }

        for (int i = _shotVoices.Count - 1; i >= 0; i--)
        {
            var (voice, left) = _shotVoices[i];
            if ((left -= seconds) > 0)
            {
                _shotVoices[i] = (voice, left);
                continue;
            }

            AudioOutput.Current.Stop(voice);
            _shotVoices.RemoveAt(i);
        }
    }

    private float Gain => Mute ? 0f : Math.Clamp(_volume, 0f, 1f);

    private void ApplyGain()
    {
        if (_voice >= 0)
        {
            AudioOutput.Current.SetGain(_voice, Gain);
        }

        foreach (var (voice, _) in _shotVoices)
        {
            AudioOutput.Current.SetGain(voice, Gain);
        }
    }

    private void StopOwnVoice()
    {
        if (_voice >= 0)
        {
            AudioOutput.Current.Stop(_voice);
            _voice = -1;
        }
    }
}
