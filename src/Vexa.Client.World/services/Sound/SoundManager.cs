using System.Globalization;
using System.Xml;
using Frame;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Engine;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Services;

/// <summary>
/// The sound service: posts audio events by name or id on scene objects once a bank holding them is loaded, keeps
/// the playing ids to stop them, drives the four volume categories from the player's settings, owns the global
/// listener, starts background music, plays plain clips on four channels that duck one another, and passes voice
/// lines to the voice player. Main thread only.
/// </summary>
public sealed partial class SoundManager : ServiceModule<SoundManager>
{
    // The script helpers sit below the sound service, so it hands them the way to play voice cues.
    static SoundManager() => Util.VoicePlayer = name => Instance.PlaySound(name);

    /// <summary>Where the settings map is saved: key, folder and file of the save service.</summary>
    public const string SettingSaveKey = "SettingKey";
    public const string SettingFolder = "Setting";
    public const string SettingFile = "data";
    public const string SoundBankIndexName = "SoundbanksInfo";
    public const string ListenerLayer = "Entity";

    /// <summary>The end-of-event notification is the only callback type asked for.</summary>
    public const int EndOfEvent = 1;

    private const string MutedState = "OFF";
    private const string AudibleState = "ON";
    private const int StopFadeMilliseconds = 100;

    /// <summary>Setting keys in the order they are applied, with their categories.</summary>
    private static readonly (string Key, SoundType Type)[] SettingKeys =
    [
        ("SettingAllMusic", SoundType.Bus_volume),
        ("SettingBackgroundMusic", SoundType.Music_volume),
        ("SettingSysteamMusic", SoundType.UI_volume),
        ("SettingSurroundingsMusic", SoundType.Amb_volume),
    ];

    private Dictionary<string, SettingSave> _settings = [];
    private SoundBankIndex _index = new();
    private readonly Dictionary<string, uint> _playing = new(StringComparer.Ordinal);
    private SceneObject? _listener;
    private Transform? _listenerParent;
    private SceneObject? _mainPlayerForScene;
    private SceneObject? _battleCamera;
    private bool _corruptIndexLogged;

    /// <summary>The settings map by setting key; the settings window edits it in place.</summary>
    public Dictionary<string, SettingSave> MusicSettingSaveDic => _settings;

    /// <summary>
    /// The scene ambience and music events playing now; the scene sound components add and remove theirs. Scripts
    /// may put another list in its place, but never none.
    /// </summary>
    public List<AudioEventReference> PlayingSceneEvents
    {
        get;
        set => field = value ?? [];
    } = [];

    /// <summary>The main player's object, for positional sounds; null while there is none.</summary>
    public SceneObject? MainPlayer { get; set; }

    /// <summary>The banks the sound-bank index lists; only these can be loaded.</summary>
    public ISet<string> KnownBanks => _index.KnownBanks;

    /// <summary>The banks loaded now: those the middleware's bank manager holds references of.</summary>
    public IReadOnlyCollection<string> LoadedBanks => AudioBanks.Loaded;

    /// <summary>The name of the last background music started; empty at first.</summary>
    public string LastBGMName { get; private set; } = string.Empty;

    public VoiceLogic Voices { get; } = new();

    /// <summary>The entity the listener follows, kept for the scripts, which read and write it.</summary>
    public ulong FocusPlayerId;

    // Handles on the audio project kept for the scripts, which name and use them; the service itself never does.
    public AudioParameterHandle RtpcHandle { get; set => field = value ?? new(); } = new();

    public AudioEventHandle EventHandle1 { get; set => field = value ?? new(); } = new();

    public AudioEventHandle EventHandle2 { get; set => field = value ?? new(); } = new();

    public AudioStateHandle StateHandle { get; set => field = value ?? new(); } = new();

    public AudioTriggerHandle TriggerHandle { get; set => field = value ?? new(); } = new();

    /// <summary>Remembers the listener's parent, takes the four plain channels, applies the saved settings, reads the sound-bank index and hears the listener's own sounds at full volume.</summary>
    public void Init()
    {
        CheckSingleton();
        _listenerParent ??= GlobalListener?.Transform.Parent;
        BindChannels();
        var save = SaveManager.Instance;
        _settings = save.KeyExists(SettingSaveKey, SettingFolder, SettingFile)
            ? save.Load<Dictionary<string, SettingSave>>(SettingSaveKey, SettingFolder, SettingFile) ?? []
            : [];
        foreach (var (key, type) in SettingKeys)
        {
            var entry = _settings.GetValueOrDefault(key);
            SetMusicVolume(type, entry?.volume ?? 10f);
            SetMusicState(type, entry?.isMute ?? false);
        }

        LoadSoundBankInfo();
        if (GlobalListener is { } listener)
        {
            AudioEvents.SetOutputBusVolume(listener, listener, 1f);
        }
    }

    /// <summary>Sets the category's parameter to the volume × 10 (the default volume 10 gives 100).</summary>
    public void SetMusicVolume(SoundType type, float volume) => AudioEvents.SetParameter(type.ToString(), volume * 10f);

    /// <summary>Mutes or unmutes a category; the state group is only touched when it differs from the target.</summary>
    public void SetMusicState(SoundType type, bool mute)
    {
        var group = type.ToString();
        var target = mute ? MutedState : AudibleState;
        if (AudioStates.GetState(group) != target)
        {
            AudioStates.SetState(group, target);
        }
    }

    /// <summary>Paused mutes all sound; resumed gives back the mute of the player's "SettingAllMusic" setting.</summary>
    public void SetApplicationPauseMusic(bool pause) =>
        SetMusicState(SoundType.Bus_volume, pause || (_settings.GetValueOrDefault("SettingAllMusic")?.isMute ?? false));

    /// <summary>The object sounds without a maker are heard from: the global module object's listener, looked up again while it is missing.</summary>
    public SceneObject? GlobalListener
    {
        get
        {
            if (_listener is { IsDestroyed: false })
            {
                return _listener;
            }

            _listener = null;
            if (GlobalModules.Existing?.GlobalListener?.SceneObject is { IsDestroyed: false } listener)
            {
                listener.Layer = LayerMask.NameToLayer(ListenerLayer);
                _listener = listener;
                // The parent is the one this listener had when the service first saw it: a listener made anew (its
                // root made again) goes back to its own parent, not to the gone one of the listener before it.
                _listenerParent = listener.Transform.Parent;
            }

            return _listener;
        }
    }

    /// <summary>Hangs the listener on the transform (the main player's model).</summary>
    public void SetGListener(Transform target)
    {
        if (GlobalListener is { } listener)
        {
            listener.Transform.SetParent(target, keepWorld: false);
            listener.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }
    }

    /// <summary>Gives the listener back to the parent it had when first seen.</summary>
    public void RevertListener()
    {
        if (GlobalListener is not { } listener)
        {
            return;
        }

        _listenerParent ??= listener.Transform.Parent;
        listener.Transform.SetParent(_listenerParent, keepWorld: false);
        listener.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    public void SetListenerLerp(float x, float y, float z) { }

    /// <summary>The world camera's object, looked up on first read.</summary>
    public SceneObject? BattleCameraGod => _battleCamera ??= CameraManager.Instance.GetCamera(E_CameraType.VexaWorldCam)?.SceneObject;

    /// <summary>Plays "Play_" + <paramref name="name"/> on the global listener; nothing for an empty name.</summary>
    public void PlaySound(string? name)
    {
        if (!string.IsNullOrEmpty(name))
        {
            PlayEventName("Play_" + name, null, null, 1f, null, 0);
        }
    }

    /// <summary>Posts an event on the sound maker (the global listener when there is none), recorded under the owner.</summary>
    public void PlayEventName(string eventName, SceneObject? owner, SceneObject? soundMaker, float volume, SoundEndCallback? onEnd, uint eventId) =>
        PostAudioEvent(eventId, eventName, owner, soundMaker ?? GlobalListener, onEnd, volume);

    /// <summary>
    /// Posts by id (non-zero) or by name once a bank of the event is loaded, and records the playing id under the event
    /// name and the owner (the sound maker when there is none). A post that plays nothing while the middleware runs
    /// keeps no record and never calls its end callback. A bank loaded for a post keeps that reference. The volume is the categories' business.
    /// </summary>
    public void PostAudioEvent(uint eventId, string eventName, SceneObject? owner, SceneObject? soundMaker, SoundEndCallback? onEnd, float volume)
    {
        owner ??= soundMaker;
        if (eventId != 0)
        {
            if (!EnsureEvent(_index.BanksOf(eventId)))
            {
                Debuger.Log("[SoundManager] bank of event not found: " + eventName);
                return;
            }
        }
        else if (string.IsNullOrEmpty(eventName) || !EnsureEvent(_index.BanksOf(eventName)))
        {
            return;
        }

        var key = RecordKey(eventName, owner);
        var ending = EndHandler(key, onEnd);
        var id = eventId != 0 ? AudioEvents.Post(eventId, soundMaker, ending) : AudioEvents.Post(eventName, soundMaker, ending);
        Record(key, id, eventName, eventId);
    }

    /// <summary>
    /// The end of a play forgets the record of its event and owner, whichever play of them it holds now, and
    /// then tells the caller.
    /// </summary>
    private Action<uint> EndHandler(string key, SoundEndCallback? onEnd) => playingId =>
    {
        _playing.Remove(key);
        onEnd?.Invoke(null, EndOfEvent, playingId);
    };

    /// <summary>
    /// Keeps the playing id under its record key, replacing an earlier one; a post that played nothing while the
    /// middleware runs is warned about and kept nowhere. Answers whether the id passed.
    /// </summary>
    private bool Record(string key, uint playingId, string eventName, uint eventId)
    {
        if (playingId == 0 && AudioEvents.IsInitialized)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "[SoundManager] posting event {0} ({1}) failed: load or rebuild its sound bank", eventName, eventId));
            return false;
        }

        _playing[key] = playingId;
        return true;
    }

    /// <summary>Posts an event of a named bank, loading the bank first; false when the bank cannot be loaded or the post did not pass (then no end comes).</summary>
    public bool PostSoundBankEvent(string bankName, string eventName, SceneObject? owner, SceneObject? soundMaker, SoundEndCallback? endCallback, float volume)
    {
        if (!EnsureBank(bankName))
        {
            return false;
        }

        owner ??= soundMaker;
        var key = RecordKey(eventName, owner);
        // The middleware plays nothing for a name it does not list, an empty one among them.
        var id = string.IsNullOrEmpty(eventName) ? 0 : AudioEvents.Post(eventName, soundMaker, EndHandler(key, endCallback));
        return Record(key, id, eventName, 0);
    }

    /// <summary>
    /// Starts background music by event name; the music already started is not posted again. The music counts as
    /// started before it is posted, so music that failed to play is not posted again until other music was asked for.
    /// </summary>
    public void PlayEventBGMName(string? eventName, SceneObject? owner = null, SceneObject? soundMaker = null, float volume = 1f, SoundEndCallback? onEnd = null, uint eventId = 0)
    {
        eventName ??= string.Empty;
        if (eventName == LastBGMName && LastBGMName.Length > 0)
        {
            return;
        }

        LastBGMName = eventName;
        PlayEventName(eventName, owner, soundMaker, volume, onEnd, eventId);
    }

    /// <summary>
    /// Posts an event where its type says: on the sound maker for <see cref="E_SoundNTFtype.Target"/>, on the global
    /// listener for <see cref="E_SoundNTFtype.MyListener_SystemSound"/>; the other types play nothing. The finish flag is not used.
    /// </summary>
    public void PlayEventAudio(string? eventName, bool finishCallback, E_SoundNTFtype type, SceneObject? soundMaker)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            return;
        }

        switch (type)
        {
            case E_SoundNTFtype.Target:
                PlayEventName(eventName, null, soundMaker, 1f, null, 0);
                break;
            case E_SoundNTFtype.MyListener_SystemSound:
                PlayEventName(eventName, null, GlobalListener, 1f, null, 0);
                break;
        }
    }

    /// <summary>Plays a skill frame's sound on the object.</summary>
    public void PlayAudioParam(Views.I_AudioParam? param, SceneObject? target, bool unused)
    {
        if (param is not null)
        {
            PostAudioEvent(param.SoundEventID, param.SoundName, target, target, null, 1f);
        }
    }

    public void AudioBgmStar() { }

    /// <summary>Stops the recorded play of the event on the object with a short fade, and forgets it.</summary>
    public void StopAudio(Views.I_AudioParam? param, SceneObject? target)
    {
        if (param is not null && _playing.Remove(RecordKey(param.SoundName, target), out var id))
        {
            AudioEvents.Stop(id, StopFadeMilliseconds);
        }
    }

    /// <summary>
    /// Stops the recorded play of the event on the object; its end notification forgets it. Without an object it is
    /// the global listener's play, where <see cref="PlayEventName"/> put it.
    /// </summary>
    public void StopVoiceEvent(string eventName, SceneObject? target)
    {
        if (_playing.TryGetValue(RecordKey(eventName, target ?? GlobalListener), out var id))
        {
            AudioEvents.Stop(id, StopFadeMilliseconds);
        }
    }

    public void RegMainPlayer(SceneObject? mainPlayer) => _mainPlayerForScene = mainPlayer;

    /// <summary>The main player's death stops every scene ambience and music event at once.</summary>
    public void OnPlayerDie(bool dead)
    {
        if (!dead)
        {
            return;
        }

        foreach (var reference in PlayingSceneEvents)
        {
            AudioEvents.Stop(reference, _mainPlayerForScene, 0);
        }

        PlayingSceneEvents.Clear();
    }

    /// <summary>Plays a voice line on the speaker; answers whether it started and its key.</summary>
    public (bool Started, string? Key) PlayVoice(string? voice, SceneObject? speaker, Action<string>? onComplete) => Voices.PlayVoice(voice, speaker, onComplete);

    public void StopVoice(string key) => Voices.StopVoice(key);

    private static string RecordKey(string eventName, SceneObject? owner) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", eventName, AudioObjectIds.Of(owner));

    private void LoadSoundBankInfo()
    {
        _index = new SoundBankIndex();
        if (ResourceHelperMono.LoadSoundBankInfo(SoundBankIndexName)?.Text is not { Length: > 0 } xml)
        {
            return;
        }

        try
        {
            _index = SoundBankIndex.Read(xml);
            AudioEvents.Initialize(SoundBankProject.Read(xml));
        }
        catch (XmlException e)
        {
            if (!_corruptIndexLogged)
            {
                _corruptIndexLogged = true;
                Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "[SoundManager] the sound-bank index ({0} characters) is not readable: line {1}", xml.Length, e.LineNumber));
            }
        }
    }
}
