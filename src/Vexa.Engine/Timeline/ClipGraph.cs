namespace Vexa.Engine;

/// <summary>
/// Plays clip tracks on an owner: one behaviour per clip and one mixer per track that has one. Each evaluation runs
/// the frame of every clip under the playhead, then the track's mixer over all its clips, and collects the
/// notifications the clips push.
/// </summary>
public sealed class ClipGraph
{
    private readonly List<(ClipTrack Track, List<PlayableBehaviour> Behaviours, PlayableMixer? Mixer)> _tracks = [];
    private readonly HashSet<PlayableBehaviour> _playing = [];

    public ClipGraph(SceneObject owner, IEnumerable<ClipTrack> tracks)
    {
        foreach (var track in tracks)
        {
            var behaviours = track.Clips.Select(clip => clip.Asset.CreatePlayable(owner)).ToList();
            _tracks.Add((track, behaviours, track.CreateTrackMixer(owner, behaviours.Count)));
        }
    }

    /// <summary>The notifications pushed by the last evaluation.</summary>
    public List<INotification> Output { get; } = [];

    public double Time { get; private set; }

    public void Start()
    {
        foreach (var behaviour in AllBehaviours())
        {
            behaviour.OnGraphStart();
        }
    }

    /// <summary>Runs the frames at the playhead's <paramref name="time"/>, the frame having taken <paramref name="deltaTime"/> real seconds.</summary>
    public void Evaluate(double time, float deltaTime = 0f)
    {
        Time = time;
        Output.Clear();
        foreach (var (track, behaviours, mixer) in _tracks)
        {
            var inputs = new List<MixerInput>(behaviours.Count);
            for (int i = 0; i < behaviours.Count; i++)
            {
                var clip = track.Clips[i];
                var behaviour = behaviours[i];
                float weight = clip.Weight(time);
                inputs.Add(new MixerInput(weight, behaviour, time - clip.Start, clip.Duration));
                if (!clip.Contains(time))
                {
                    Pause(behaviour);
                    continue;
                }
                if (_playing.Add(behaviour))
                {
                    behaviour.OnBehaviourPlay();
                }
                behaviour.ProcessFrame(new PlayableFrame(time - clip.Start, clip.Duration, weight, Output, deltaTime));
            }
            mixer?.Mix(inputs);
        }
    }

    public void Pause()
    {
        foreach (var (_, behaviours, mixer) in _tracks)
        {
            behaviours.ForEach(Pause);
            mixer?.OnBehaviourPause();
        }
    }

    public void Stop()
    {
        foreach (var behaviour in AllBehaviours())
        {
            behaviour.OnGraphStop();
        }
        _playing.Clear();
    }

    public void Destroy()
    {
        foreach (var behaviour in AllBehaviours())
        {
            behaviour.OnPlayableDestroy();
        }
    }

    private void Pause(PlayableBehaviour behaviour)
    {
        if (_playing.Remove(behaviour))
        {
            behaviour.OnBehaviourPause();
        }
    }

    private IEnumerable<PlayableBehaviour> AllBehaviours() =>
        _tracks.SelectMany(track => track.Mixer is null ? track.Behaviours : track.Behaviours.Append(track.Mixer));
}
