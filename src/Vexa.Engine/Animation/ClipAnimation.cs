namespace Vexa.Engine;

/// <summary>
/// Clips of an object by name, played one at a time through the object's <see cref="AnimPlayer"/> (added when missing).
/// Effect and scene objects animate this way, without an animator's states.
/// </summary>
[TemplateComponent]
public sealed class ClipAnimation : Component
{
    /// <summary>The clips, known by their names.</summary>
    public List<AnimationClip> Clips { get; set; } = [];

    /// <summary>The clip <see cref="Play()"/> plays; the last one played by name.</summary>
    public AnimationClip? clip { get; set; }

    /// <summary>Hears each event of the playing clip by name as its play passes it.</summary>
    public event Action<string>? EventRaised;

    /// <summary>The clip of that name, or null.</summary>
    public AnimationClip? this[string name] => Clips.Find(c => c.Name == name);

    public bool Play() => clip is not null && PlayClip(clip);

    /// <summary>Plays the clip of that name from its start; false when there is none.</summary>
    public bool Play(string name)
    {
        if (this[name] is not { } named)
        {
            return false;
        }
        clip = named;
        return PlayClip(named);
    }

    /// <summary>Poses the object at the start of the current clip.</summary>
    public void SampleStart()
    {
        if (clip is not null)
        {
            Player.Play(clip).Stop();
        }
    }

    public void Stop() => SceneObject.GetComponent<AnimPlayer>()?.Stop();

    private AnimPlayer Player => SceneObject.GetComponent<AnimPlayer>() ?? SceneObject.AddComponent<AnimPlayer>();

    private bool PlayClip(AnimationClip played)
    {
        var player = Player;
        player.ClipEventRaised = RaiseEvent;
        player.Play(played);
        return true;
    }

    private void RaiseEvent(string name) => EventRaised?.Invoke(name);
}
