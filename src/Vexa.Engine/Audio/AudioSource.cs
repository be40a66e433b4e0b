namespace Vexa.Engine;

/// <summary>
/// A place in the scene that sounds play from: a clip (by name) played on its own, looping or once, and one-shot
/// clips played over it. No sound reaches a device on this machine; what played is kept for the tests to read.
/// </summary>
[TemplateComponent]
public sealed class AudioSource : Component
{
    public float Volume { get; set; } = 1f;

    public bool Mute { get; set; }

    /// <summary>The source's own clip, by name; null for none.</summary>
    public string? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>The own clip is playing (a clip played once stops being played at its next play or stop).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>One-shot clips played since the source was made, the latest last.</summary>
    public IReadOnlyList<string> OneShots => _oneShots;

    private readonly List<string> _oneShots = [];

    /// <summary>Plays the own clip from its start; nothing without one.</summary>
    public void Play() => IsPlaying = Clip is not null;

    public void Stop() => IsPlaying = false;

    /// <summary>Plays a clip once over whatever the source plays.</summary>
    public void PlayOneShot(string clip) => _oneShots.Add(clip);
}
