using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.App;

/// <summary>
/// The sound page: volume and mute of all sound, music, system sounds and surroundings, passed to the sound service at
/// once and saved as "SettingKey" on closing when something changed. Lowering the master lowers the channels above it.
/// </summary>
[TemplateComponent]
public sealed class SettingMusicParam : SettingBaseParam
{
    public Slider? SliderAllMusic { get; set; }
    public Label? MusicNumAll { get; set; }
    public Button? JbtnAllMusic { get; set; }
    public Slider? SliderBackgroundMusic { get; set; }
    public Label? MusicNumBackground { get; set; }
    public Button? JbtnBackgroundMusic { get; set; }
    public Slider? SliderSysteamMusic { get; set; }
    public Label? MusicNumSysteam { get; set; }
    public Button? JbtnSysteamMusic { get; set; }
    public Slider? SliderSurroundingsMusic { get; set; }
    public Label? MusicNumSurroundings { get; set; }
    public Button? JbtnSurroundingsMusic { get; set; }

    /// <summary>The sound service's map of saves, shared with it.</summary>
    public Dictionary<string, SettingSave> musicSettingSaveDic = [];

    public bool isChanage;

    private SoundChannelRow? _all;
    private readonly List<SoundChannelRow> _others = [];

    public SettingSave SaveAllMusic => _all!.Save;

    /// <summary>The master first, then music, system sounds and surroundings.</summary>
    public IEnumerable<SoundChannelRow> Channels => _all is null ? _others : [_all, .. _others];

    public override void OnPageCreated()
    {
        base.OnPageCreated();
        musicSettingSaveDic = SoundManager.Instance.MusicSettingSaveDic;
        _all = Row("SettingAllMusic", SoundType.Bus_volume, SliderAllMusic, MusicNumAll, JbtnAllMusic);
        _others.Clear();
        _others.Add(Row("SettingBackgroundMusic", SoundType.Music_volume, SliderBackgroundMusic, MusicNumBackground, JbtnBackgroundMusic));
        _others.Add(Row("SettingSysteamMusic", SoundType.UI_volume, SliderSysteamMusic, MusicNumSysteam, JbtnSysteamMusic));
        _others.Add(Row("SettingSurroundingsMusic", SoundType.Amb_volume, SliderSurroundingsMusic, MusicNumSurroundings, JbtnSurroundingsMusic));
        _all.Slider?.OnValueChanged.AddListener(OnAllValueChanged);
        JbtnAllMusic?.OnClick.AddListener(() => OnJbtnMusic(_all));
        foreach (var row in _others)
        {
            row.Slider?.OnValueChanged.AddListener(value => OnChannelValueChanged(row, value));
        }

        JbtnBackgroundMusic?.OnClick.AddListener(() => OnJbtnMusic(_others[0]));
        JbtnSysteamMusic?.OnClick.AddListener(() => OnJbtnMusic(_others[1]));
        JbtnSurroundingsMusic?.OnClick.AddListener(() => OnJbtnMusic(_others[2]));
    }

    public override void Reset() => isChanage = false;

    public override void Init()
    {
        base.Init();
        foreach (var row in Channels)
        {
            row.Show();
        }
    }

    /// <summary>The master's volume; every channel not below it comes down to it.</summary>
    public void OnAllValueChanged(float value)
    {
        var all = _all!;
        all.Save.volume = value;
        all.ShowNumber();
        isChanage = true;
        foreach (var row in _others)
        {
            if (row.Save.volume >= value)
            {
                row.Save.volume = value;
                row.Show();
                SoundManager.Instance.SetMusicVolume(row.Type, value);
            }
        }

        SoundManager.Instance.SetMusicVolume(SoundType.Bus_volume, value);
    }

    /// <summary>A channel's own volume; it may stand above the master.</summary>
    public void OnChannelValueChanged(SoundChannelRow row, float value)
    {
        row.Save.volume = value;
        row.ShowNumber();
        isChanage = true;
        SoundManager.Instance.SetMusicVolume(row.Type, value);
    }

    public void OnJbtnMusic(SoundChannelRow row)
    {
        row.ToggleMute();
        isChanage = true;
        SoundManager.Instance.SetMusicState(row.Type, row.Save.isMute);
    }

    /// <summary>Puts the four saves into the shared map and saves it, only after a change.</summary>
    public override void SaveLocalData()
    {
        if (!isChanage)
        {
            return;
        }

        foreach (var row in Channels)
        {
            musicSettingSaveDic[row.Key] = row.Save;
        }

        SaveManager.Instance.Save(SoundManager.SettingSaveKey, musicSettingSaveDic, SaveFolder, SaveFile);
    }

    private SoundChannelRow Row(string key, SoundType type, Slider? slider, Label? number, Button? mute) =>
        new(key, type, slider, number, mute) { Save = musicSettingSaveDic.GetValueOrDefault(key) ?? new SettingSave() };
}
