using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Plays a model's clips: one state per clip key, cross-fading from the clips playing into the one started last, each
/// frame by scaled time times <see cref="Speed"/>. A clip played once raises its end callback when it reaches its end
/// and holds its last pose; events of a clip are raised as its time passes them. The blended bone-free motions of the
/// states move <see cref="PoseTarget"/> (the model's first child unless set) around the pose it had before, and their
/// bone tracks turn the model's bones (its descendants of those names) from their rest turns.
/// </summary>
public class AnimationPlayer : Component
{
    private readonly List<AnimationPlayerState> _states = [];
    private Transform? _poseTarget;
    private Vector3 _restPosition;
    private Quaternion _restRotation = Quaternion.Identity;
    private bool _restRecorded;
    private Animator? _animator;
    private bool _animatorLooked;
    private readonly List<PosedBone> _bones = [];
    private readonly Dictionary<string, PosedBone?> _bonesByName = new(StringComparer.Ordinal);

    /// <summary>Speed of every clip of the player.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state started last, or null.</summary>
    public AnimationPlayerState? CurrentState { get; private set; }

    public IReadOnlyList<AnimationPlayerState> States => _states;

    /// <summary>Told the name of every clip event that passes, before the state's own callbacks.</summary>
    public Action<string>? ClipEventRaised { get; set; }

    /// <summary>The transform the motions move; the object's first child, or the object itself without children.</summary>
    public Transform PoseTarget
    {
        get => _poseTarget ??= Transform.ChildCount > 0 ? Transform.GetChild(0) : Transform;
        set
        {
            _poseTarget = value;
            _restRecorded = false;
        }
    }

    /// <summary>The state kept under <paramref name="key"/>, or null.</summary>
    public AnimationPlayerState? GetState(string key)
    {
        foreach (var state in _states)
        {
            if (state.Key == key)
            {
                return state;
            }
        }
        return null;
    }

    /// <summary>
    /// Starts <paramref name="clip"/> in the state of <paramref name="key"/> (the clip's name by default) and fades
    /// every other state out over the fade; a fade of 0 cuts. The state's end and event callbacks are cleared.
    /// </summary>
    public AnimationPlayerState Play(AnimationClip clip, float fade = 0f, FadeMode mode = FadeMode.FixedDuration, string? key = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var state = GetState(key ?? clip.Name);
        if (state is null)
        {
            state = new AnimationPlayerState(key ?? clip.Name, clip);
            _states.Add(state);
        }
        else if (state.Clip != clip)
        {
            state.Clip = clip;
            state.Time = 0f;
        }

        float seconds = mode == FadeMode.FixedDuration ? fade : fade * clip.Length;
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            seconds = 0f;
        }
        if (mode == FadeMode.NormalizedFromStart || !state.IsPlaying || state.Weight <= 0f)
        {
            state.Time = 0f;
        }

        state.ClearCallbacks();
        state.EndRaised = false;
        state.IsPlaying = true;
        state.TargetWeight = 1f;
        CurrentState = state;
        foreach (var other in _states)
        {
            if (other == state)
            {
                continue;
            }
            other.TargetWeight = 0f;
            if (seconds <= 0f)
            {
                other.Stop();
            }
            else
            {
                other.FadeSpeed = other.Weight / seconds;
            }
        }

        if (seconds <= 0f)
        {
            state.Weight = 1f;
        }
        else
        {
            state.FadeSpeed = (1f - state.Weight) / seconds;
        }
        return state;
    }

    /// <summary>Plays the transition's clip with its fade (seconds), key, speed and start time.</summary>
    public AnimationPlayerState? Play(ClipTransition transition)
    {
        ArgumentNullException.ThrowIfNull(transition);
        if (transition.Clip is null)
        {
            return null;
        }
        var state = Play(transition.Clip, transition.FadeDuration, FadeMode.FixedDuration, transition.Key);
        state.Speed = transition.Speed;
        if (float.IsFinite(transition.NormalizedStartTime))
        {
            state.NormalizedTime = transition.NormalizedStartTime;
        }
        return state;
    }

    /// <summary>Stops every state; the model goes back to its rest pose.</summary>
    public void Stop()
    {
        foreach (var state in _states)
        {
            state.Stop();
        }
        CurrentState = null;
        ApplyPose();
    }

    /// <summary>Moves every state on by <paramref name="seconds"/> (before the speeds), raises events and ends, and poses the model.</summary>
    public void Evaluate(float seconds)
    {
        float step = seconds * Speed;
        bool rootMotion = AppliesRootMotion;
        var travel = Vector3.Zero;
        // By index: an end or event callback may start another clip, which adds a state.
        for (int i = 0; i < _states.Count; i++)
        {
            var state = _states[i];
            float before = state.Time;
            float weight = state.Weight;
            Advance(state, step);
            if (rootMotion)
            {
                travel += RootTravel(state, before) * weight;
            }
        }

        // An end callback may have switched root motion off during the step: the step then carries nothing.
        if (travel != Vector3.Zero && AppliesRootMotion)
        {
            MoveBy(Vector3.Transform(travel, Transform.LocalRotation));
        }

        ApplyPose();
    }

    protected override void OnUpdate() => Evaluate(GameTime.DeltaTime);

    private void Advance(AnimationPlayerState state, float step)
    {
        if (!state.IsPlaying)
        {
            return;
        }

        if (state.Weight != state.TargetWeight)
        {
            float change = state.FadeSpeed * MathF.Abs(step);
            state.Weight = state.Weight < state.TargetWeight
                ? MathF.Min(state.TargetWeight, state.Weight + change)
                : MathF.Max(state.TargetWeight, state.Weight - change);
            if (state.Weight <= 0f && state.TargetWeight <= 0f)
            {
                state.Stop();
                return;
            }
        }

        float before = state.Time;
        state.Time += step * state.Speed;
        RaiseEvents(state, before, state.Time);
        if (!state.IsLooping && state.Time >= state.Clip.Length && !state.EndRaised && state.IsPlaying)
        {
            state.EndRaised = true;
            state.OnEnd?.Invoke();
        }
    }

    /// <summary>How far root motion has carried the model since it was last put back.</summary>
    public Vector3 RootMotionOffset { get; private set; }

    /// <summary>Puts the model back where it stood before root motion carried it.</summary>
    public void ClearRootMotion() => MoveBy(-RootMotionOffset);

    private void MoveBy(Vector3 moved)
    {
        RootMotionOffset += moved;
        // A model without a body child poses itself: its rest position is what root motion carries.
        if (PoseTarget == Transform && _restRecorded)
        {
            _restPosition += moved;
            ApplyPose();
        }
        else
        {
            Transform.LocalPosition += moved;
        }
    }

    // The animator on the same object decides whether the clips' root motion moves it.
    private bool AppliesRootMotion
    {
        get
        {
            if (!_animatorLooked)
            {
                _animator = SceneObject.GetComponent<Animator>();
                _animatorLooked = true;
            }

            return _animator is { ApplyRootMotion: true };
        }
    }

    // The part of the clip's root motion that the time from before to the state's time covered; a clip played once stops at its end.
    private static Vector3 RootTravel(AnimationPlayerState state, float before)
    {
        var clip = state.Clip;
        float length = clip.Length;
        if (clip.RootMotion == Vector3.Zero || length <= 0f)
        {
            return Vector3.Zero;
        }

        float from = clip.Loop ? before : Math.Clamp(before, 0f, length);
        float to = clip.Loop ? state.Time : Math.Clamp(state.Time, 0f, length);
        return clip.RootMotion * ((to - from) / length);
    }

    private void RaiseEvents(AnimationPlayerState state, float before, float after) =>
        ClipEventWalk.Raise(state.Clip, before, after, (State: state, Player: this), static (at, name) => at.State.RaiseEvent(name, at.Player.ClipEventRaised));

    private void ApplyPose()
    {
        var target = PoseTarget;
        if (!_restRecorded)
        {
            _restPosition = target.LocalPosition;
            _restRotation = target.LocalRotation;
            _restRecorded = true;
        }

        // One walk over the states: each playing clip's time is worked out once, for its motion and its bone tracks.
        foreach (var bone in _bones)
        {
            bone.Angles = Vector3.Zero;
        }
        var offset = Vector3.Zero;
        var angles = Vector3.Zero;
        foreach (var state in _states)
        {
            if (state.Weight <= 0f)
            {
                continue;
            }
            float time = ClipTime(state.Clip, state.Time);
            bool boned = false;
            var tracks = state.Clip.Bones;
            for (int i = 0; i < tracks.Count; i++)
            {
                if (Bone(tracks[i].Bone) is { } bone)
                {
                    bone.Angles += tracks[i].Sample(time) * state.Weight;
                    boned = true;
                }
            }
            var (move, turn) = MotionPose.Sample(state.Clip, time, boned);
            offset += move * state.Weight;
            angles += turn * state.Weight;
        }

        target.LocalPosition = _restPosition + offset;
        target.LocalRotation = _restRotation * EulerMath.ToQuaternion(angles);
        foreach (var bone in _bones)
        {
            bone.Transform.LocalRotation = bone.Rest * EulerMath.ToQuaternion(bone.Angles);
        }
    }

    // Looping clips repeat; a clip played once holds its last pose.
    private static float ClipTime(AnimationClip clip, float time)
    {
        float length = clip.Length;
        return length <= 0f ? 0f : clip.Loop ? time % length : Math.Clamp(time, 0f, length);
    }

    // Looked up once per name; a name the model lacks stays unknown rather than searched every frame.
    private PosedBone? Bone(string name)
    {
        if (!_bonesByName.TryGetValue(name, out var bone))
        {
            var transform = Descendant(Transform, name);
            bone = transform is null ? null : new PosedBone(transform);
            if (bone is not null)
            {
                _bones.Add(bone);
            }
            _bonesByName[name] = bone;
        }
        return bone;
    }

    private static Transform? Descendant(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.Name == name && !child.SceneObject.IsDestroyed)
            {
                return child;
            }
            if (Descendant(child, name) is { } deeper)
            {
                return deeper;
            }
        }
        return null;
    }
}
