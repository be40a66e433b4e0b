using Vexa.Engine;

namespace SkillEditor;

/// <summary>An audio event placed on the event track; playing it posts the event under the listener test root.</summary>
public sealed class AudioEventMarker : IMarker, INotification
{
    public bool emitOnce;

    public bool emitInEditor;

    /// <summary>The marker's name; markers are never named, so it is the empty name.</summary>
    public string id => string.Empty;

    /// <summary>The audio event the marker posts, by its name; a new marker holds one not yet chosen.</summary>
    public AudioEventReference audioEvent = new(string.Empty, 0);

    public AudioCustomData customData = new();

    public double Time { get; set; }

    public bool TriggerOnce => emitOnce;

    /// <summary>4 when the marker fires once, plus 1 when it fires while editing.</summary>
    public int Flags => (emitOnce ? 4 : 0) + (emitInEditor ? 1 : 0);

    /// <summary>The editor's "测试听声音" command: plays the marker's event at once.</summary>
    public void PlayAudioEvent() => NotificationReceiver.Post(this);
}
