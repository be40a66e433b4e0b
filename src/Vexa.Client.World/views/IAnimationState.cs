namespace Vexa.Client.Views;

/// <summary>An animation state of a view that logic asked to play: whether it has a clip, and when it changes.</summary>
public interface IAnimationState
{
    bool HasClip { get; }

    /// <summary>Raised when the state moves on (its clip ended or another state took over).</summary>
    event Action? StateChanged;
}
