namespace Vexa.Engine;

/// <summary>
/// Marks its object as where sound is heard. The stand-in mixes for one ear: the first enabled listener, through
/// whose output bus every played sound reaches the output (<see cref="AudioEvents.SetOutputBusVolume"/>).
/// </summary>
[TemplateComponent]
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> EnabledListeners = [];

    /// <summary>The listener sound is mixed for; null while none is enabled.</summary>
    public static AudioListener? Current => EnabledListeners.Count > 0 ? EnabledListeners[0] : null;

    protected override void OnEnable() => EnabledListeners.Add(this);

    protected override void OnDisable() => EnabledListeners.Remove(this);
}
