namespace Vexa.Engine;

/// <summary>
/// The game-audio middleware: events of loaded banks posted by name or id on an object play their clips on the
/// current <see cref="AudioOutput"/>, loud as their category's parameter (and the all-sound one) say, silent while
/// their category's state group (or the all-sound one) is "OFF". Each play has a playing id (never 0); its end
/// callback runs on the main thread when it ends by itself or after a stop's fade. A post of an event the loaded
/// banks do not hold answers 0 and plays nothing. A sound reaches the current <see cref="AudioListener"/> at the
/// output-bus volume set from its object to that listener (1 unless set). Main thread only.
/// </summary>
public static class AudioEvents
{
    /// <summary>The all-sound category: its parameter and state group act on every event.</summary>
    public const string BusParameter = "Bus_volume";
    public const string MutedState = "OFF";
    public const float FullParameter = 100f;

    private static readonly List<PlayingSound> Sounds = [];
    private static readonly Dictionary<string, float> Parameters = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, AudioClip?> Clips = new(StringComparer.Ordinal);
    private static readonly Dictionary<(SceneObject Emitter, SceneObject Listener), float> BusVolumes = [];
    private static uint _lastPlayingId;

    /// <summary>The audio project whose banks can be loaded; empty until <see cref="Initialize"/>.</summary>
    public static SoundBankProject Project { get; private set; } = SoundBankProject.Empty;

    public static bool IsInitialized => !ReferenceEquals(Project, SoundBankProject.Empty);

    /// <summary>Receives each accepted post: the event name, the object it sounds on (null for the global listener) and its playing id.</summary>
    public static Action<string, SceneObject?, uint> Sink { get; set; } = static (_, _, _) => { };

    public static void Initialize(SoundBankProject project) => Project = project;

    /// <summary>Posts the event on the object, or on the global listener for null; answers the playing id, 0 when no loaded bank holds it.</summary>
    public static uint Post(string eventName, SceneObject? gameObject = null, Action<uint>? onEnd = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        return Start(Project.Find(eventName), gameObject, onEnd);
    }

    /// <summary>Posts the event of that id, as <see cref="Post(string, SceneObject?, Action{uint}?)"/> does.</summary>
    public static uint Post(uint eventId, SceneObject? gameObject = null, Action<uint>? onEnd = null) =>
        Start(Project.Find(eventId), gameObject, onEnd);

    public static bool IsPlaying(uint playingId) => Find(playingId) is not null;

    /// <summary>Fades the play out over the milliseconds (at once for 0), then ends it; nothing for an id not playing.</summary>
    public static void Stop(uint playingId, int fadeMilliseconds)
    {
        if (Find(playingId) is not { } sound)
        {
            return;
        }

        if (fadeMilliseconds <= 0)
        {
            End(sound);
            return;
        }

        sound.FadeTotal = sound.FadeLeft = fadeMilliseconds / 1000f;
    }

    /// <summary>Stops every play of the event on the object (the global listener for null), each as <see cref="Stop(uint, int)"/> does.</summary>
    public static void Stop(AudioEventReference reference, SceneObject? gameObject, int fadeMilliseconds)
    {
        for (int i = Sounds.Count - 1; i >= 0; i--)
        {
            if (i < Sounds.Count && Sounds[i] is var sound && sound.Owner == gameObject && Matches(sound.Definition, reference))
            {
                Stop(sound.Id, fadeMilliseconds);
            }
        }
    }

    /// <summary>Posts the referenced event on the object: by its id when it has one, else by its name.</summary>
    public static uint Post(AudioEventReference reference, SceneObject? gameObject, Action<uint>? onEnd = null) =>
        Start(reference.Id != 0 ? Project.Find(reference.Id) : Project.Find(reference.Name), gameObject, onEnd);

    /// <summary>Sets a global real-time parameter; a category's parameter is its loudness, 100 being full.</summary>
    public static void SetParameter(string name, float value)
    {
        Parameters[name] = value;
        AudioSettingsRecorder.RecordParameter(name, value);
    }

    public static float GetParameter(string name) => Parameters.GetValueOrDefault(name, FullParameter);

    /// <summary>
    /// How loud the sounds of <paramref name="emitter"/> reach <paramref name="listener"/>'s output bus, 0 to 1 (the
    /// object may be the listener itself); playing sounds follow from the next frame.
    /// </summary>
    public static void SetOutputBusVolume(SceneObject emitter, SceneObject listener, float volume)
    {
        ArgumentNullException.ThrowIfNull(emitter);
        ArgumentNullException.ThrowIfNull(listener);
        ForgetDestroyedBuses();
        float clamped = float.IsNaN(volume) ? 1f : Math.Clamp(volume, 0f, 1f);
        if (clamped == 1f)
        {
            BusVolumes.Remove((emitter, listener));
        }
        else
        {
            BusVolumes[(emitter, listener)] = clamped;
        }
    }

    /// <summary>The output-bus volume from the emitter to the listener: 1 unless set.</summary>
    public static float GetOutputBusVolume(SceneObject emitter, SceneObject listener) =>
        BusVolumes.GetValueOrDefault((emitter, listener), 1f);

    /// <summary>Moves the plays on by real seconds: gains follow the parameters and states, ended plays call back. The engine calls it every frame.</summary>
    public static void Advance(float seconds)
    {
        for (int i = Sounds.Count - 1; i >= 0; i--)
        {
            if (i >= Sounds.Count)
            {
                continue;
            }

            var sound = Sounds[i];
            if (!sound.Definition.Loop)
            {
                sound.Remaining -= seconds;
            }

            if (sound.Fading)
            {
                sound.FadeLeft -= seconds;
            }

            if (sound.Remaining <= 0 || (sound.Fading && sound.FadeLeft <= 0))
            {
                End(sound);
                continue;
            }

            if (sound.Voice >= 0)
            {
                AudioOutput.Current.SetGain(sound.Voice, Gain(sound));
            }
        }

        AudioOutput.Current.Update();
    }

    /// <summary>The loudness of an event of the category now, 0 to 1.</summary>
    public static float CategoryGain(string category)
    {
        if (AudioStates.GetState(BusParameter) == MutedState || AudioStates.GetState(category) == MutedState)
        {
            return 0f;
        }

        var bus = Math.Clamp(GetParameter(BusParameter) / FullParameter, 0f, 1f);
        return category == BusParameter ? bus : bus * Math.Clamp(GetParameter(category) / FullParameter, 0f, 1f);
    }

    internal static void Reset()
    {
        Sounds.Clear();
        Parameters.Clear();
        Clips.Clear();
        BusVolumes.Clear();
        AudioBanks.Reset();
        Project = SoundBankProject.Empty;
    }

    private static uint Start(AudioEventDefinition? definition, SceneObject? gameObject, Action<uint>? onEnd)
    {
        if (definition is null || !AnyLoaded(definition.Banks))
        {
            return 0;
        }

        var sound = new PlayingSound(NextId(), definition, gameObject, onEnd);
        var clip = Clip(definition.Clip);
        sound.Remaining = clip?.Length ?? 0;
        if (clip is not null)
        {
            sound.Voice = AudioOutput.Current.Start(clip, Gain(sound), definition.Loop);
        }

        Sounds.Add(sound);
        Sink(definition.Name, gameObject, sound.Id);
        return sound.Id;
    }

    private static bool Matches(AudioEventDefinition definition, AudioEventReference reference) =>
        reference.Id != 0 ? definition.Id == reference.Id : string.Equals(definition.Name, reference.Name, StringComparison.Ordinal);

    private static bool AnyLoaded(IReadOnlyList<string> banks)
    {
        for (int i = 0; i < banks.Count; i++)
        {
            if (AudioBanks.IsLoaded(banks[i]))
            {
                return true;
            }
        }

        return false;
    }

    private static uint NextId()
    {
        var id = unchecked(++_lastPlayingId);
        return id == 0 ? ++_lastPlayingId : id;
    }

    private static float Gain(PlayingSound sound)
    {
        var gain = CategoryGain(sound.Definition.Category) * BusVolume(sound.Owner);
        return sound.Fading ? gain * Math.Clamp(sound.FadeLeft / sound.FadeTotal, 0f, 1f) : gain;
    }

    // A sound posted without an object sounds on the listener itself.
    private static float BusVolume(SceneObject? emitter)
    {
        if (BusVolumes.Count == 0 || AudioListener.Current?.SceneObject is not { } listener)
        {
            return 1f;
        }

        return GetOutputBusVolume(emitter ?? listener, listener);
    }

    // Buses of destroyed objects can no longer be heard; dropping them keeps the map as small as the live objects.
    private static void ForgetDestroyedBuses()
    {
        if (BusVolumes.Count == 0)
        {
            return;
        }

        List<(SceneObject, SceneObject)>? gone = null;
        foreach (var key in BusVolumes.Keys)
        {
            if (key.Emitter.IsDestroyed || key.Listener.IsDestroyed)
            {
                (gone ??= []).Add(key);
            }
        }

        gone?.ForEach(key => BusVolumes.Remove(key));
    }

    private static AudioClip? Clip(string address)
    {
        if (address.Length == 0)
        {
            return null;
        }

        if (!Clips.TryGetValue(address, out var clip))
        {
            clip = AssetLoaders.Current.Load(address, AssetKind.Any).WaitForCompletion() as AudioClip;
            Clips[address] = clip;
        }

        return clip;
    }

    private static PlayingSound? Find(uint playingId)
    {
        foreach (var sound in Sounds)
        {
            if (sound.Id == playingId)
            {
                return sound;
            }
        }

        return null;
    }

    private static void End(PlayingSound sound)
    {
        Sounds.Remove(sound);
        if (sound.Voice >= 0)
        {
            AudioOutput.Current.Stop(sound.Voice);
        }

        try
        {
            sound.OnEnd?.Invoke(sound.Id);
        }
        catch (Exception e)
        {
            PlatformLog.Error("The end callback of sound " + sound.Definition.Name + " failed: " + e);
        }
    }
}
