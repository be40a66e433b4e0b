namespace Vexa.Engine;

/// <summary>A handle on one event of the audio project, by <see cref="Id"/> when it has one, else by <see cref="Name"/>; empty until set.</summary>
public sealed class AudioEventHandle
{
    public string Name = string.Empty;

    public uint Id;

    private AudioEventReference Reference => new(Name, Id);

    /// <summary>Posts the event on the object (the global listener for null); 0 when the handle names none or no loaded bank holds it.</summary>
    public uint Post(SceneObject? gameObject) => Id == 0 && Name.Length == 0 ? 0 : AudioEvents.Post(Reference, gameObject);

    /// <summary>Stops the event's plays on the object after the fade in milliseconds.</summary>
    public void Stop(SceneObject? gameObject, int fadeMilliseconds) => AudioEvents.Stop(Reference, gameObject, fadeMilliseconds);
}
