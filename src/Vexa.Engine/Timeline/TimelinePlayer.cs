namespace Vexa.Engine;

/// <summary>
/// Plays a timeline on its object: the playhead moves with the frame time times the speed, each marker passed is
/// delivered as a notification to the object's receivers, and the end of the timeline (or <see cref="Stop"/>)
/// stops the player and raises <see cref="Stopped"/>. A receiver that fails is logged and the others still hear it.
/// </summary>
[TemplateComponent]
public sealed class TimelinePlayer : Component
{
    private readonly HashSet<IMarker> _delivered = [];

    public TimelineAsset? PlayableAsset { get; set; }

    /// <summary>The playhead in seconds; moving it back lets markers that are not trigger-once fire again.</summary>
    public double Time
    {
        get => _time;
        set
        {
            if (value < _time)
            {
                _delivered.RemoveWhere(marker => marker is INotification { TriggerOnce: false });
            }

            _time = value;
            _previous = value;
        }
    }

    private double _time;
    private double _previous = -1;

    /// <summary>The speed of the root playable; 1 plays in real time.</summary>
    public double Speed { get; set; } = 1;

    public bool IsPlaying { get; private set; }

    public double Duration => PlayableAsset?.Duration ?? 0;

    public event Action<TimelinePlayer>? Stopped;

    public void Play()
    {
        _delivered.Clear();
        _time = 0;
        _previous = -1;
        Speed = 1;
        IsPlaying = true;
    }

    public void Stop()
    {
        if (!IsPlaying)
        {
            return;
        }

        IsPlaying = false;
        Stopped?.Invoke(this);
    }

    /// <summary>Moves the playhead by the seconds times the speed and delivers the markers passed; the engine calls it every frame.</summary>
    public void Advance(float seconds)
    {
        if (!IsPlaying)
        {
            return;
        }

        _time += seconds * Speed;
        Deliver(_previous, Math.Min(_time, Duration));
        _previous = _time;
        if (_time >= Duration)
        {
            Stop();
        }
    }

    protected override void OnUpdate() => Advance(GameTime.DeltaTime);

    private void Deliver(double after, double upTo)
    {
        if (PlayableAsset is null)
        {
            return;
        }

        foreach (var marker in PlayableAsset.AllMarkers().Where(m => m.Time > after && m.Time <= upTo).OrderBy(m => m.Time).ToList())
        {
            if (marker is not INotification notification || !_delivered.Add(marker))
            {
                continue;
            }

            foreach (var receiver in SceneObject.GetComponents<INotificationReceiver>())
            {
                try
                {
                    receiver.OnNotify(this, notification, null);
                }
                catch (Exception e)
                {
                    PlatformLog.Error("Timeline marker at " + marker.Time + " s failed: " + e);
                }
            }
        }
    }
}
