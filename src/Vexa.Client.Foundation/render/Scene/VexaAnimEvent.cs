using System.Collections;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Plays a named clip of its object and calls an action once when it ends, by the clip's end event or by a timer, whichever comes first.</summary>
[TemplateComponent]
public sealed class VexaAnimEvent : Component
{
    public const string EndEventName = "OnAnimPlayEndEvent";

    private ClipAnimation? _animation;
    private Routine? _schedule;

    public Action? OnAnimPlayEnd;

    public bool IsInvoked { get; set; }

    public ClipAnimation? m_Animation
    {
        get
        {
            if (_animation is null && SceneObject.GetComponent<ClipAnimation>() is { } found)
            {
                _animation = found;
                // The end event this component adds to a clip is raised by the clip's play.
                found.EventRaised += OnClipEvent;
            }
            return _animation;
        }
    }

    public void Play(string animationname, Action? action)
    {
        IsInvoked = false;
        float time = 0f;
        if (m_Animation?[animationname] is { } clip)
        {
            time = clip.Length;
            if (clip.Events.Exists(e => e.Name == EndEventName))
            {
                m_Animation.clip = clip;
                OnAnimPlayEnd = action;
                m_Animation.Play();
                Schedule(time);
                return;
            }
            clip.Events.Add(new ClipEvent(time, EndEventName));
            m_Animation.clip = clip;
        }

        OnAnimPlayEnd = action;
        m_Animation?.Play(animationname);
        Schedule(time);
    }

    public void OnAnimPlayEndEvent()
    {
        if (IsInvoked)
        {
            return;
        }
        Stop();
        var action = OnAnimPlayEnd;
        OnAnimPlayEnd = null;
        IsInvoked = true;
        action?.Invoke();
    }

    private void OnClipEvent(string name)
    {
        if (name == EndEventName)
        {
            OnAnimPlayEndEvent();
        }
    }

    protected override void OnDestroy()
    {
        if (_animation is { } animation)
        {
            animation.EventRaised -= OnClipEvent;
        }
    }

    public void Stop()
    {
        if (m_Animation is { } animation)
        {
            animation.SampleStart();
            animation.Stop();
        }
    }

    // A play's timer replaces the one an earlier play left running, which would otherwise end the new play early.
    private void Schedule(float seconds)
    {
        StopRoutine(_schedule);
        _schedule = StartRoutine(EndAfter(seconds));
    }

    private IEnumerator EndAfter(float seconds)
    {
        yield return new WaitSeconds(seconds);
        OnAnimPlayEndEvent();
    }
}
