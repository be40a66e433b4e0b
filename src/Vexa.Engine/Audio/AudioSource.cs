namespace Vexa.Engine;

/// <summary>A place in the scene that sounds play from; no sound reaches a device on this machine.</summary>
[TemplateComponent]
public sealed class AudioSource : Component
{
    public float Volume { get; set; } = 1f;

    public bool Mute { get; set; }
}
