using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>
/// The extended animation player of a model: the engine player with its animator, and the sound callback its
/// animation events call. The clips mark each step with an event named "foot…" ("footL", "footR"); a step plays the
/// model's footstep event through the same callback.
/// </summary>
public sealed class AnimationPlayerExtend : AnimationPlayer
{
    public const string StepEventPrefix = "foot";
    public const string DefaultFootstepEvent = "Play_Footstep";

    public Animator? animator;

    /// <summary>Called by the model's animation events with (sound bank, event name).</summary>
    public Action<string, string>? SoundCallback;

    /// <summary>The bank and event a step plays; the bank may stay empty where the event's bank is found by its name.</summary>
    public string FootstepBank = string.Empty;
    public string FootstepEvent = DefaultFootstepEvent;

    /// <summary>An animation event asks for a sound of a bank.</summary>
    public void PlayAnimSound(string soundBank, string eventName) => SoundCallback?.Invoke(soundBank, eventName);

    protected override void OnCreate() => ClipEventRaised += OnClipEvent;

    private void OnClipEvent(string eventName)
    {
        if (eventName.StartsWith(StepEventPrefix, StringComparison.Ordinal) && FootstepEvent.Length > 0)
        {
            PlayAnimSound(FootstepBank, FootstepEvent);
        }
    }
}
