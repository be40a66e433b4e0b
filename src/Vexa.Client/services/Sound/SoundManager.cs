using System.Globalization;
using Frame;
using VexaProject.Service.LocalData;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>
/// The sound service: keeps the player's sound settings and drives the mute of each volume category through
/// the audio state groups. Main thread only.
/// </summary>
public sealed class SoundManager : ServiceModule<SoundManager>
{
    // The script helpers sit below the sound service, so it hands them the way to play voice cues.
    static SoundManager() => Util.VoicePlayer = name => Instance.PlaySound(name);

    /// <summary>Where the settings map is saved: key, folder and file of the save service.</summary>
    public const string SettingSaveKey = "SettingKey";
    public const string SettingFolder = "Setting";
    public const string SettingFile = "data";

    private const string MutedState = "OFF";
    private const string AudibleState = "ON";

    /// <summary>Setting keys in the order they are applied, with their categories.</summary>
    private static readonly (string Key, SoundType Type)[] SettingKeys =
    [
        ("SettingAllMusic", SoundType.Bus_volume),
        ("SettingBackgroundMusic", SoundType.Music_volume),
        ("SettingSysteamMusic", SoundType.UI_volume),
        ("SettingSurroundingsMusic", SoundType.Amb_volume),
    ];

    private Dictionary<string, SettingSave> _settings = [];
    private readonly HashSet<string> _knownBanks = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _bankReferences = new(StringComparer.Ordinal);

    /// <summary>The settings map by setting key; the settings window edits it in place.</summary>
    public Dictionary<string, SettingSave> MusicSettingSaveDic => _settings;

    /// <summary>Reads the saved settings (an empty map when none are saved) and applies each category's mute.</summary>
    public void Init()
    {
        CheckSingleton();
        var save = SaveManager.Instance;
        _settings = save.KeyExists(SettingSaveKey, SettingFolder, SettingFile)
            ? save.Load<Dictionary<string, SettingSave>>(SettingSaveKey, SettingFolder, SettingFile) ?? []
            : [];
        foreach (var (key, type) in SettingKeys)
        {
            SetMusicState(type, _settings.GetValueOrDefault(key)?.isMute ?? false);
        }
    }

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

    /// <summary>Plays the sound event "Play_" + <paramref name="name"/> on the global listener; nothing for an empty name.</summary>
    public void PlaySound(string? name)
    {
        if (!string.IsNullOrEmpty(name))
        {
            AudioEvents.Post("Play_" + name);
        }
    }

    /// <summary>
    /// Posts an event where its type says: on the sound maker for <see cref="E_SoundNTFtype.Target"/>, on the global
    /// listener for <see cref="E_SoundNTFtype.MyListener_SystemSound"/>; the other types play nothing. The finish callback is not used.
    /// </summary>
    public void PlayEventAudio(string? eventName, bool finishCallback, E_SoundNTFtype type, SceneObject? soundMaker)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            return;
        }

        switch (type)
        {
            case E_SoundNTFtype.Target when soundMaker is not null:
                AudioEvents.Post(eventName, soundMaker);
                break;
            case E_SoundNTFtype.MyListener_SystemSound:
                AudioEvents.Post(eventName);
                break;
        }
    }

    /// <summary>The name of the last background music started; empty at first.</summary>
    public string LastBGMName { get; private set; } = string.Empty;

    /// <summary>Starts background music by event name; the music already playing is not started again.</summary>
    public void PlayEventBGMName(string? name)
    {
        if (string.IsNullOrEmpty(name) || (name == LastBGMName && LastBGMName.Length > 0))
        {
            return;
        }

        LastBGMName = name;
        AudioEvents.Post(name);
    }

    /// <summary>The main player's object, for positional sounds; null while there is none.</summary>
    public SceneObject? MainPlayer { get; set; }

    /// <summary>The banks that the sound-bank index lists; only these can be loaded.</summary>
    public ISet<string> KnownBanks => _knownBanks;

    /// <summary>The banks loaded now (at least one reference).</summary>
    public IReadOnlyCollection<string> LoadedBanks => _bankReferences.Keys;

    /// <summary>Loads one reference of a known bank; false for an empty name or a bank the index does not list.</summary>
    public bool LoadBank(string? bankName)
    {
        if (string.IsNullOrEmpty(bankName) || !_knownBanks.Contains(bankName))
        {
            return false;
        }

        _bankReferences[bankName] = _bankReferences.GetValueOrDefault(bankName) + 1;
        return true;
    }

    /// <summary>Unloads one reference of the bank; the last one unloads it. An empty name does nothing. Answers false, as unloading always has.</summary>
    public bool UnLoadBank(string? bankName)
    {
        if (string.IsNullOrEmpty(bankName) || !_bankReferences.TryGetValue(bankName, out var count))
        {
            return false;
        }

        if (count <= 1)
        {
            _bankReferences.Remove(bankName);
        }
        else
        {
            _bankReferences[bankName] = count - 1;
        }

        return false;
    }

    /// <summary>
    /// Posts an event of a bank on the owner (the sound maker when there is no owner), loading the bank first; false
    /// when the bank cannot be loaded. The end callback and volume are the middleware's business.
    /// </summary>
    public bool PostSoundBankEvent(string bankName, string eventName, SceneObject? owner, SceneObject? soundMaker, Action? endCallback, float volume)
    {
        if (!_bankReferences.ContainsKey(bankName) && !LoadBank(bankName))
        {
            return false;
        }

        AudioEvents.Post(eventName, owner ?? soundMaker);
        return true;
    }

    /// <summary>The plain-clip list, searched in order by trigger name; scripts may fill it too.</summary>
    public List<AudioSetting> AcList { get; } = [];

    /// <summary>
    /// Drops the entries added for the scene and appends one entry per row of the Audio table, in the table's order:
    /// its channel (the row's priority, 0 when not a number), its common clip and its trigger name. Entries from the
    /// table already listed stay, so a second call lists the rows twice.
    /// </summary>
    public void InitOrRefPlayList()
    {
        AcList.RemoveAll(entry => entry.audioUseType == AudioUseType.Scene);
        if (LocalDataManager.Instance.M_AudioData?.StaticAudioDatas is not { Count: > 0 } rows)
        {
            return;
        }

        foreach (var row in rows.Values)
        {
            if (row is null)
            {
                continue;
            }

            var name = row.ResName ?? string.Empty;
            AcList.Add(new AudioSetting
            {
                audioPriority = int.TryParse(row.Priority, NumberStyles.Integer, CultureInfo.InvariantCulture, out var priority) ? (AudioPriority)priority : 0,
                audioClip = ResourceHelperMono.GetAudioCommonClip(name),
                audioUseType = AudioUseType.Static,
                method = row.TriMethod ?? string.Empty,
                audioName = name,
            });
        }
    }

    /// <summary>
    /// Hands the clip of the first role-channel entry of the trigger name to <paramref name="play"/> (the clip's
    /// address and <paramref name="loop"/>); entries of other channels are passed over. An entry without its clip
    /// plays nothing. The clip goes to the caller, so <paramref name="force"/> has nothing to force here.
    /// </summary>
    public void PlayAudioSourceEvent(AudioMethodEvent method, Action<string, bool>? play, bool force, bool loop)
    {
        if (play is null)
        {
            return;
        }

        var name = method.ToString();
        foreach (var entry in AcList)
        {
            if (entry.method == name && entry.audioPriority == AudioPriority.RoleAudio2)
            {
                if (entry.audioClip is { } clip)
                {
                    play(clip.Address, loop);
                }
                return;
            }
        }
    }

    /// <summary>Paused mutes all sound; resumed gives back the mute of the player's "SettingAllMusic" setting.</summary>
    public void SetApplicationPauseMusic(bool pause) =>
        SetMusicState(SoundType.Bus_volume, pause || (_settings.GetValueOrDefault("SettingAllMusic")?.isMute ?? false));
}
