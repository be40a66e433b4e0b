using System.Text.Json;

namespace Vexa.Engine;

/// <summary>
/// Plays a timeline on its object: the playhead moves with the frame time times the speed, each marker passed and
/// each notification a clip pushes is delivered to the object's receivers, clips of animation tracks play on the
/// animators bound to them, and the end of the timeline (or <see cref="Stop"/>) stops the player and raises
/// <see cref="Stopped"/>. A receiver that fails is logged and the others still hear it. A template names its timeline
/// by content address ("timeline"), read when it is first needed.
/// </summary>
[TemplateComponent]
public sealed class TimelinePlayer : Component, ITemplateConfigurable
{
    private readonly HashSet<IMarker> _delivered = [];
    private readonly Dictionary<TrackAsset, object?> _bindings = [];
    private readonly Dictionary<TrackAsset, TimelineClip> _playingAnimation = [];
    private readonly List<INotification> _pushed = [];
    private TimelineAsset? _asset;
    private string? _address;
    private ClipGraph? _graph;

    public TimelineAsset? PlayableAsset
    {
        get => _asset ??= LoadNamedTimeline();
        set => _asset = value;
    }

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

    /// <summary>Binds a track's output to an object (an <see cref="Animator"/> for an animation track).</summary>
    public void SetGenericBinding(TrackAsset track, object? target) => _bindings[track] = target;

    public object? GetGenericBinding(TrackAsset track) => _bindings.GetValueOrDefault(track);

    public void Play()
    {
        _delivered.Clear();
        _playingAnimation.Clear();
        _time = 0;
        _previous = -1;
        Speed = 1;
        IsPlaying = true;
        StartGraph();
    }

    public void Stop()
    {
        if (!IsPlaying)
        {
            return;
        }

        IsPlaying = false;
        _graph?.Stop();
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
        var upTo = Math.Min(_time, Duration);
        Deliver(_previous, upTo);
        ProcessClips(upTo, seconds);
        _previous = _time;
        if (_time >= Duration)
        {
            Stop();
        }
    }

    protected override void OnUpdate() => Advance(GameTime.DeltaTime);

    void ITemplateConfigurable.Configure(JsonElement settings)
    {
        if (settings.TryGetProperty("timeline", out var address) && address.ValueKind == JsonValueKind.String)
        {
            _address = address.GetString();
        }
    }

    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var player = (TimelinePlayer)copy;
        player._address = _address;
        player._asset = _asset;
    }

    /// <summary>Hands a notification to every receiver on the player's object.</summary>
    internal void Notify(INotification notification)
    {
        foreach (var receiver in SceneObject.GetComponents<INotificationReceiver>())
        {
            try
            {
                receiver.OnNotify(this, notification, null);
            }
            catch (Exception e)
            {
                PlatformLog.Error("Timeline notification of " + SceneObject.Name + " failed: " + e);
            }
        }
    }

    private TimelineAsset? LoadNamedTimeline()
    {
        if (string.IsNullOrEmpty(_address))
        {
            return null;
        }

        var address = _address;
        _address = null;
        if (AssetLoaders.Current.Load(address, AssetKind.Any).WaitForCompletion() is TimelineAsset asset)
        {
            return asset;
        }

        PlatformLog.Warning($"Timeline player '{SceneObject.Name}' names '{address}', which is no timeline.");
        return null;
    }

    // A new clip graph per play: every clip gets its behaviour, which hears the graph start.
    private void StartGraph()
    {
        _graph?.Destroy();
        _graph = PlayableAsset is { } asset ? new ClipGraph(SceneObject, asset.GetOutputTracks()) : null;
        _graph?.Start();
    }

    // The clips under the playhead run their frames; their notifications and the animations of bound tracks follow.
    private void ProcessClips(double time, float seconds)
    {
        if (_graph is null || PlayableAsset is not { } asset)
        {
            return;
        }

        _graph.Evaluate(time, seconds);
        _pushed.Clear();
        _pushed.AddRange(_graph.Output);
        foreach (var notification in _pushed)
        {
            Notify(notification);
        }

        foreach (var track in asset.GetOutputTracks())
        {
            if (track is not TimelineAnimationTrack || GetGenericBinding(track) is not Animator animator)
            {
                continue;
            }

            foreach (var clip in track.Clips)
            {
                if (clip.Contains(time) && _playingAnimation.GetValueOrDefault(track) != clip)
                {
                    _playingAnimation[track] = clip;
                    var animation = (clip.Asset as AnimationPlayableAsset)?.Clip;
                    animator.Play(animation?.Name is { Length: > 0 } name ? name : clip.DisplayName, (float)(time - clip.Start));
                }
            }
        }
    }

    private void Deliver(double after, double upTo)
    {
        if (PlayableAsset is null)
        {
            return;
        }

        foreach (var marker in PlayableAsset.AllMarkers().Where(m => m.Time > after && m.Time <= upTo).OrderBy(m => m.Time).ToList())
        {
            if (marker is INotification notification && _delivered.Add(marker))
            {
                Notify(notification);
            }
        }
    }
}
