using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Plays animation clips on its object and the objects below it, one clip at a time, by real (unscaled) time each
/// frame while its animator is enabled, telling <see cref="ClipEventRaised"/> of each clip event it passes. Starting
/// a clip can fade from the values the properties have at that moment
/// into the clip over a short time. A track whose object is missing is skipped.
/// </summary>
[TemplateComponent]
public sealed class AnimPlayer : Component
{
    private readonly List<(AnimationTrack Track, SceneObject? Target, float From)> _tracks = [];

    /// <summary>The player moves its clip on only while this is set.</summary>
    public bool AnimatorEnabled { get; set; } = true;

    /// <summary>The clip being played, or the last one played.</summary>
    public AnimPlayState? Current { get; private set; }

    /// <summary>Hears each event of the playing clip by name as the play passes it.</summary>
    public Action<string>? ClipEventRaised { get; set; }

    /// <summary>Starts <paramref name="clip"/> from its beginning, fading into it over <paramref name="fadeSeconds"/>.</summary>
    public AnimPlayState Play(AnimationClip clip, float fadeSeconds = 0f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Current?.Stop();
        var state = new AnimPlayState(clip, float.IsFinite(fadeSeconds) ? Math.Max(0f, fadeSeconds) : 0f);
        Current = state;
        _tracks.Clear();
        foreach (var track in clip.Tracks)
        {
            SceneObject? target = track.Path.Length == 0 ? SceneObject : Transform.Find(track.Path)?.SceneObject;
            _tracks.Add((track, target, target is null ? 0f : Read(target, track.Property)));
        }
        Sample(state);
        return state;
    }

    /// <summary>Stands the current clip still.</summary>
    public void Stop() => Current?.Stop();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!AnimatorEnabled || Current is not { IsPlaying: true } state)
        {
            return;
        }

        float before = state.Time;
        state.Time += GameTime.UnscaledDeltaTime;
        float length = state.Clip.Length;
        bool ended = !state.Clip.Loop && state.Time >= length;
        if (ended)
        {
            state.Time = length;
        }
        Sample(state);
        RaiseEvents(state, before);
        if (ended)
        {
            state.IsPlaying = false;
            try
            {
                state.OnEnd?.Invoke(state);
            }
            catch (Exception e)
            {
                PlatformLog.Error($"The end callback of clip '{state.Clip.Name}' on '{SceneObject.Name}' failed: {e}");
            }
        }
    }

    private void RaiseEvents(AnimPlayState state, float before)
    {
        if (ClipEventRaised is null)
        {
            return;
        }

        try
        {
            ClipEventWalk.Raise(state.Clip, before, state.Time, ClipEventRaised, static (listener, name) => listener(name));
        }
        catch (Exception e)
        {
            PlatformLog.Error($"An event listener of clip '{state.Clip.Name}' on '{SceneObject.Name}' failed: {e}");
        }
    }

    private void Sample(AnimPlayState state)
    {
        float length = state.Clip.Length;
        float time = state.Clip.Loop && length > 0f ? state.Time % length : state.Time;
        float blend = state.Fade > 0f ? Math.Clamp(state.Time / state.Fade, 0f, 1f) : 1f;
        foreach (var (track, target, from) in _tracks)
        {
            if (target is { IsDestroyed: false })
            {
                Write(target, track.Property, float.Lerp(from, track.Evaluate(time), blend));
            }
        }
    }

    private static float Read(SceneObject target, AnimatedProperty property) => property switch
    {
        AnimatedProperty.AnchoredX => target.GetComponent<RectTransform>()?.AnchoredPosition.X ?? 0f,
        AnimatedProperty.AnchoredY => target.GetComponent<RectTransform>()?.AnchoredPosition.Y ?? 0f,
        AnimatedProperty.Scale or AnimatedProperty.ScaleX => target.Transform.LocalScale.X,
        AnimatedProperty.ScaleY => target.Transform.LocalScale.Y,
        AnimatedProperty.RotationZ => target.GetComponent<RectTransform>()?.Rotation ?? 0f,
        AnimatedProperty.GroupAlpha => target.GetComponent<CanvasGroup>()?.Alpha ?? 1f,
        AnimatedProperty.ColourAlpha => (target.GetComponent<Graphic>()?.Color.A ?? 255) / 255f,
        AnimatedProperty.Active => target.ActiveSelf ? 1f : 0f,
        _ => 0f,
    };

    private static void Write(SceneObject target, AnimatedProperty property, float value)
    {
        Transform transform = target.Transform;
        switch (property)
        {
            case AnimatedProperty.AnchoredX when target.GetComponent<RectTransform>() is { } rx:
                rx.AnchoredPosition = rx.AnchoredPosition with { X = value };
                break;
            case AnimatedProperty.AnchoredY when target.GetComponent<RectTransform>() is { } ry:
                ry.AnchoredPosition = ry.AnchoredPosition with { Y = value };
                break;
            case AnimatedProperty.Scale:
                transform.LocalScale = new Vector3(value, value, transform.LocalScale.Z);
                break;
            case AnimatedProperty.ScaleX:
                transform.LocalScale = transform.LocalScale with { X = value };
                break;
            case AnimatedProperty.ScaleY:
                transform.LocalScale = transform.LocalScale with { Y = value };
                break;
            case AnimatedProperty.RotationZ:
                transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * (MathF.PI / 180f));
                break;
            case AnimatedProperty.GroupAlpha:
                (target.GetComponent<CanvasGroup>() ?? target.AddComponent<CanvasGroup>()).Alpha = value;
                break;
            case AnimatedProperty.ColourAlpha when target.GetComponent<Graphic>() is { } graphic:
                graphic.Color = graphic.Color with { A = (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f) };
                break;
            case AnimatedProperty.Active:
                target.SetActive(value >= 0.5f);
                break;
        }
    }
}
