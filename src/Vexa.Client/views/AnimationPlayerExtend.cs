using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>The extended animation player of a model: the engine player with its animator, and the sound callback its animation events call.</summary>
public sealed class AnimationPlayerExtend : AnimationPlayer
{
    public Animator? animator;

    /// <summary>Called by the model's animation events with (sound bank, event name).</summary>
    public Action<string, string>? SoundCallback;

    /// <summary>An animation event asks for a sound of a bank.</summary>
    public void PlayAnimSound(string soundBank, string eventName) => SoundCallback?.Invoke(soundBank, eventName);
}
