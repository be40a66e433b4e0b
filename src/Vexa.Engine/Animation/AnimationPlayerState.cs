namespace Vexa.Engine;

/// <summary>
/// What an <see cref="AnimationPlayer"/> keeps of one clip: its time, its weight in the blend, its speed, and the
/// callbacks for its end and its named events. Starting the clip again through the player clears the callbacks.
/// </summary>
public sealed class AnimationPlayerState
{
    private readonly List<(string Name, Action Callback)> _eventCallbacks = [];

    internal AnimationPlayerState(string key, AnimationClip clip)
    {
        Key = key;
        Clip = clip;
    }

    public string Key { get; }

    public AnimationClip Clip { get; internal set; }

    /// <summary>Seconds since the clip started; past the length for a looping clip, held at the length for one that ended.</summary>
    public float Time { get; set; }

    /// <summary><see cref="Time"/> as a fraction of the clip's length (1 at the end of a clip played once).</summary>
    public float NormalizedTime
    {
        get => Clip.Length > 0f ? Time / Clip.Length : 1f;
        set => Time = value * Clip.Length;
    }

    /// <summary>Share of this clip in the model's pose, from 0 to 1.</summary>
    public float Weight { get; internal set; }

    /// <summary>Speed of this clip alone; the player's speed multiplies it.</summary>
    public float Speed { get; set; } = 1f;

    public bool IsLooping => Clip.Loop;

    /// <summary>The clip moves on; false once stopped or faded out.</summary>
    public bool IsPlaying { get; internal set; }

    /// <summary>Called once when a clip played once reaches its end.</summary>
    public Action? OnEnd { get; set; }

    internal float TargetWeight { get; set; }

    internal float FadeSpeed { get; set; }

    internal bool EndRaised { get; set; }

    /// <summary>Calls <paramref name="callback"/> whenever the clip passes its event of that name.</summary>
    public void SetEvent(string name, Action callback)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(callback);
        for (int i = 0; i < _eventCallbacks.Count; i++)
        {
            if (_eventCallbacks[i].Name == name)
            {
                _eventCallbacks[i] = (name, callback);
                return;
            }
        }
        _eventCallbacks.Add((name, callback));
    }

    /// <summary>Stands the clip still at its beginning, out of the blend.</summary>
    public void Stop()
    {
        IsPlaying = false;
        Weight = 0f;
        TargetWeight = 0f;
        Time = 0f;
        EndRaised = false;
    }

    internal void ClearCallbacks()
    {
        OnEnd = null;
        _eventCallbacks.Clear();
    }

    internal void RaiseEvent(string name, Action<string>? playerListener)
    {
        playerListener?.Invoke(name);
        // By index: a callback may start another clip, which clears this list.
        for (int i = 0; i < _eventCallbacks.Count; i++)
        {
            if (_eventCallbacks[i].Name == name)
            {
                _eventCallbacks[i].Callback();
            }
        }
    }
}
