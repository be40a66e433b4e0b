/*
 * Tests the sound service's play list, which joins entries already there with the rows of the
 * audio table. The constructor installs a loader with one clip and a table with two rows,
 * InitOrRefPlayList turns the rows into entries, and PlayAudioSourceEvent then looks an entry up
 * by its trigger name and hands its clip address to a callback. The list, the table and the loader
 * are all shared state, so a test must set its table before it builds the list.
 */
using Vexa.Client.Services;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Tests.Services.Sound;

[Collection(SharedStateCollection.Name)]
public sealed class SoundManagerPlayListTests : IDisposable
{
    private readonly ManualAssetLoader _loader = new();
    private readonly IAssetLoader _previousLoader = AssetLoaders.Current;

    public SoundManagerPlayListTests()
    {
        AssetLoaders.Current = _loader;
        // An empty text asset at the clip's address is enough, because these tests check the
        // address and play no sound.
        _loader.Add("audio/common/sword_swing", new TextAsset("audio/common/sword_swing", ""));
        // Row 7 comes before row 3, and the list is expected in that order, not sorted by ID.
        LocalDataManager.Instance.M_AudioData = new AudioData
        {
            StaticAudioDatas = new()
            {
                [7] = new AudioDataCell { ID = 7, ResName = "sword_swing.ogg", Priority = "2", TriMethod = "ATTACK_1" },
                [3] = new AudioDataCell { ID = 3, ResName = "missing.wav", Priority = "loud", TriMethod = "FOOT_STEP" },
            },
        };
    }

    /// <summary>
    /// The managers outlive the test, so its entries, table and loader would otherwise reach the
    /// next one.
    /// </summary>
    public void Dispose()
    {
        SoundManager.Instance.AcList.Clear();
        LocalDataManager.Instance.M_AudioData = null;
        AssetLoaders.Current = _previousLoader;
    }

    [Fact]
    public void The_play_list_drops_the_scenes_entries_and_lists_the_audio_tables_rows_in_order_each_time_it_is_built()
    {
        var list = SoundManager.Instance.AcList;
        list.Add(new AudioSetting { method = "LOGIN_BGM", audioUseType = AudioUseType.Static });
        list.Add(new AudioSetting { method = "MAIN_CITY_BGM", audioUseType = AudioUseType.Scene });

        SoundManager.Instance.InitOrRefPlayList();
        // A second build removes scene entries but not the table rows of the first, so the rows
        // appear twice: one kept entry plus two rows gives three, and two more give five.
        SoundManager.Instance.InitOrRefPlayList();

        Assert.Equal(["LOGIN_BGM", "ATTACK_1", "FOOT_STEP", "ATTACK_1", "FOOT_STEP"], list.Select(entry => entry.method));
        var swing = list[1];
        Assert.Equal((AudioPriority.RoleAudio2, "sword_swing.ogg", AudioUseType.Static), (swing.audioPriority, swing.audioName, swing.audioUseType));
        // The file extension is dropped to form the clip's address, while audioName keeps it.
        Assert.Equal("audio/common/sword_swing", swing.audioClip?.Address);
        // A priority that is no number lists the entry on no channel; a clip that is not shipped is none.
        Assert.Equal(0, (int)list[2].audioPriority);
        Assert.Null(list[2].audioClip);
    }

    [Fact]
    public void Without_an_audio_table_the_list_keeps_what_it_has_but_the_scenes_entries()
    {
        // Takes away the table the constructor set, so the build has no rows to add.
        LocalDataManager.Instance.M_AudioData = null;
        var list = SoundManager.Instance.AcList;
        list.Add(new AudioSetting { method = "LOGIN_BGM", audioUseType = AudioUseType.Static });
        list.Add(new AudioSetting { method = "MAIN_CITY_BGM", audioUseType = AudioUseType.Scene });

        SoundManager.Instance.InitOrRefPlayList();

        Assert.Equal(["LOGIN_BGM"], list.Select(entry => entry.method));
    }

    [Fact]
    public void A_listed_role_clip_reaches_the_callback_with_the_loop_asked_for()
    {
        SoundManager.Instance.InitOrRefPlayList();
        var played = new List<(string, bool)>();

        SoundManager.Instance.PlayAudioSourceEvent(AudioMethodEvent.ATTACK_1, (clip, loop) => played.Add((clip, loop)), force: false, loop: true);
        // The missing.wav entry has no clip, so its callback is not called.
        SoundManager.Instance.PlayAudioSourceEvent(AudioMethodEvent.FOOT_STEP, (clip, loop) => played.Add((clip, loop)), force: false, loop: false);
        // A null callback must be accepted without an exception, and no assertion is needed for
        // that.
        SoundManager.Instance.PlayAudioSourceEvent(AudioMethodEvent.ATTACK_1, null, force: false, loop: false);

        Assert.Equal([("audio/common/sword_swing", true)], played);
    }

    [Fact]
    public void An_entry_whose_trigger_name_differs_only_in_letter_case_never_plays()
    {
        LocalDataManager.Instance.M_AudioData = new AudioData
        {
            StaticAudioDatas = new() { [7] = new AudioDataCell { ID = 7, ResName = "sword_swing.ogg", Priority = "2", TriMethod = "attack_1" } },
        };
        // The list has to be built after the table is replaced, since the rows are read during the
        // build.
        SoundManager.Instance.InitOrRefPlayList();
        var played = new List<string>();

        SoundManager.Instance.PlayAudioSourceEvent(AudioMethodEvent.ATTACK_1, (clip, _) => played.Add(clip), force: false, loop: false);

        Assert.Empty(played);
    }
}
