/*
 * Ties the sound page's widgets to four channel rows, each holding a save taken from the sound
 * service's map or a new one. OnPageCreated must run first, since it builds the rows that the
 * other methods read. After that, Init draws the saves on the widgets, and slider and button
 * events write to a row's save, raise isChanage and call the sound service. SettingWindow ends the
 * cycle on closing with SaveLocalData and then Reset.
 */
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

    /// <summary>
    /// Raised by the slider and mute handlers. SaveLocalData must read it before Reset clears it,
    /// or the changes are not written.
    /// </summary>
    public bool isChanage;

    private SoundChannelRow? _all;
    /// <summary>
    /// The order is fixed: Background, Systeam and Surroundings read indexes 0, 1 and 2, and throw
    /// while the list is empty.
    /// </summary>
    private readonly List<SoundChannelRow> _others = [];

    public SettingSave SaveAllMusic => _all!.Save;

    public SettingSave SaveBackgroundMusic => Background.Save;

    public SettingSave SaveSysteamMusic => Systeam.Save;

    public SettingSave SaveSurroundingsMusic => Surroundings.Save;

    /// <summary>The master first, then music, system sounds and surroundings.</summary>
    public IEnumerable<SoundChannelRow> Channels => _all is null ? _others : [_all, .. _others];

    private SoundChannelRow Background => _others[0];

    private SoundChannelRow Systeam => _others[1];

    private SoundChannelRow Surroundings => _others[2];

    public override void OnPageCreated()
    {
        base.OnPageCreated();
        // Taken before the rows are made, because Row looks up each save in this map.
        musicSettingSaveDic = SoundManager.Instance.MusicSettingSaveDic;
        _all = Row("SettingAllMusic", SoundType.Bus_volume, SliderAllMusic, MusicNumAll, JbtnAllMusic);
        // Without this, a second call would leave the old rows at indexes 0 to 2.
        _others.Clear();
        _others.Add(Row("SettingBackgroundMusic", SoundType.Music_volume, SliderBackgroundMusic, MusicNumBackground, JbtnBackgroundMusic));
        _others.Add(Row("SettingSysteamMusic", SoundType.UI_volume, SliderSysteamMusic, MusicNumSysteam, JbtnSysteamMusic));
        _others.Add(Row("SettingSurroundingsMusic", SoundType.Amb_volume, SliderSurroundingsMusic, MusicNumSurroundings, JbtnSurroundingsMusic));
        // Listeners come after the rows, which the handlers use without a null check.
        SliderAllMusic?.OnValueChanged.AddListener(OnAllValueChanged);
        SliderBackgroundMusic?.OnValueChanged.AddListener(OnBackgroundValueChanged);
        SliderSysteamMusic?.OnValueChanged.AddListener(OnSysteamValueChanged);
        SliderSurroundingsMusic?.OnValueChanged.AddListener(OnSurroundingsValueChanged);
        JbtnAllMusic?.OnClick.AddListener(OnJbtnAllMusic);
        JbtnBackgroundMusic?.OnClick.AddListener(OnJbtnBackgroundMusic);
        JbtnSysteamMusic?.OnClick.AddListener(OnJbtnSysteamMusic);
        JbtnSurroundingsMusic?.OnClick.AddListener(OnJbtnSurroundingsMusic);
    }

    public override void Reset() => isChanage = false;

    /// <summary>
    /// Show sets sliders without notifying, so opening the page does not count as a change.
    /// </summary>
    public override void Init()
    {
        base.Init();
        InitAllMusic();
        InitBackgroundMusic();
        InitSysteamMusic();
        InitSurroundingsMusic();
    }

    public void InitAllMusic() => _all!.Show();

    public void InitBackgroundMusic() => Background.Show();

    public void InitSysteamMusic() => Systeam.Show();

    public void InitSurroundingsMusic() => Surroundings.Show();

    /// <summary>The master's volume; every channel not below it comes down to it.</summary>
    public void OnAllValueChanged(float value)
    {
        var all = _all!;
        // Stored before the comparisons, which read the master's volume from this save.
        all.Save.volume = value;
        all.ShowNumber();
        isChanage = true;
        ComparisonBackgroundMusic();
        ComparisonSysteamMusic();
        ComparisonSurroundingsMusic();
        SoundManager.Instance.SetMusicVolume(SoundType.Bus_volume, value);
    }

    public void ComparisonBackgroundMusic() => LowerToMaster(Background);

    public void ComparisonSysteamMusic() => LowerToMaster(Systeam);

    public void ComparisonSurroundingsMusic() => LowerToMaster(Surroundings);

    // A channel may stand above the master.
    public void OnBackgroundValueChanged(float value) => OnChannelValueChanged(Background, value);

    public void OnSysteamValueChanged(float value) => OnChannelValueChanged(Systeam, value);

    public void OnSurroundingsValueChanged(float value) => OnChannelValueChanged(Surroundings, value);

    public void OnJbtnAllMusic() => ToggleMute(_all!);

    public void OnJbtnBackgroundMusic() => ToggleMute(Background);

    public void OnJbtnSysteamMusic() => ToggleMute(Systeam);

    public void OnJbtnSurroundingsMusic() => ToggleMute(Surroundings);

    /// <summary>Puts the four saves into the shared map and saves it, only after a change.</summary>
    public override void SaveLocalData()
    {
        if (!isChanage)
        {
            return;
        }

        // A save found in the map is the same object, so its edits are already there; this step
        // adds the saves Row had to create.
        foreach (var row in Channels)
        {
            musicSettingSaveDic[row.Key] = row.Save;
        }

        SaveManager.Instance.Save(SoundManager.SettingSaveKey, musicSettingSaveDic, SaveFolder, SaveFile);
    }

    /// <summary>
    /// With the master at 4, channels at 7, 4 and 2 end at 4, 4 and 2; an equal one is just set
    /// again. Show does not run the channel's slider handler, so the service is told here.
    /// </summary>
    private void LowerToMaster(SoundChannelRow row)
    {
        float master = _all!.Save.volume;
        if (row.Save.volume >= master)
        {
            row.Save.volume = master;
            row.Show();
            SoundManager.Instance.SetMusicVolume(row.Type, master);
        }
    }

    private void OnChannelValueChanged(SoundChannelRow row, float value)
    {
        row.Save.volume = value;
        row.ShowNumber();
        isChanage = true;
        SoundManager.Instance.SetMusicVolume(row.Type, value);
    }

    /// <summary>
    /// The row moves its slider to 0 or 10, and a changed value runs the volume handler before the
    /// mute state is sent. A channel at 7 thus goes to 0 when muted and to 10 when unmuted. Muting
    /// the master also brings the other channels to 0 through OnAllValueChanged, and unmuting it
    /// does not raise them.
    /// </summary>
    private void ToggleMute(SoundChannelRow row)
    {
        row.ToggleMute();
        // Needed here too, as a slider already at the target value runs no handler.
        isChanage = true;
        SoundManager.Instance.SetMusicState(row.Type, row.Save.isMute);
    }

    /// <summary>
    /// A key missing from the map gets a default save, which enters the map only in SaveLocalData.
    /// </summary>
    private SoundChannelRow Row(string key, SoundType type, Slider? slider, Label? number, Button? mute) =>
        new(key, type, slider, number, mute) { Save = musicSettingSaveDic.GetValueOrDefault(key) ?? new SettingSave() };
}
