namespace Vexa.Engine;

/// <summary>
/// The animation player of a model: which clip it plays, from where and how fast. Nothing draws bones on this
/// machine, so playing is the record of that choice, which views and tests read back.
/// </summary>
[TemplateComponent]
public sealed class Animator : Component
{
    /// <summary>The clip playing now, or null.</summary>
    public string? CurrentClip { get; private set; }

    /// <summary>Seconds into the current clip at which it started.</summary>
    public float StartTime { get; private set; }

    /// <summary>The clips' root motion moves the object (see <see cref="AnimationClip.RootMotion"/>).</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>Playback speed of the whole player.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Plays <paramref name="clip"/> from <paramref name="startTime"/> seconds.</summary>
    public void Play(string clip, float startTime = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(clip);
        CurrentClip = clip;
        StartTime = Math.Max(0f, startTime);
    }

    public void Stop() => CurrentClip = null;

    protected override void CopyTo(Component copy)
    {
        var animator = (Animator)copy;
        animator.Speed = Speed;
        animator.ApplyRootMotion = ApplyRootMotion;
        animator.CurrentClip = CurrentClip;
        animator.StartTime = StartTime;
    }
}
