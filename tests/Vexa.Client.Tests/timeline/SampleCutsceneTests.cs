using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tests.Config;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.Timeline;

/// <summary>The sample cutscene of the Green Vale as the content folder ships it: its row, its template and its timeline.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SampleCutsceneTests : IDisposable
{
    private const int Row = 1000101;

    private readonly HeadlessHost _host = new();
    private readonly ConfigBed _config = new();
    private readonly IAssetLoader _previous = AssetLoaders.Current;

    public SampleCutsceneTests()
    {
        _config.PutSampleTables();
        AssetLoaders.Current = new ContentAssetLoader(ContentFolder.Path, post: action => action());
        TimelineManager.Instance.Init();
    }

    public void Dispose()
    {
        TimelineManager.Instance.Release();
        AssetLoaders.Current = _previous;
        _config.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void The_sample_row_names_a_five_second_template_cutscene_that_hides_the_HUD()
    {
        var row = _config.Data.GetTimelineConfigDataCell(Row)!;
        var dialog = _config.Data.GetTimelineDialogDataCell(100101)!;

        Assert.Equal(("Cutscenes/GreenVale_Intro", 1, true, false), (row.TimelinePath, row.TimelineType, row.HideUI, row.IsCanMove));
        Assert.Equal((1, 2500), (dialog.DialogType, dialog.DialogTime));
    }

    [Fact]
    public void The_sample_cutscene_plays_its_player_track_and_raises_dialogue_sound_prompt_and_light_events_in_time()
    {
        var cutscene = (AssetLoaders.Current.Instantiate("cutscenes/greenvale_intro").WaitForCompletion() as SceneObject)!;
        var player = cutscene.GetComponent<TimelinePlayer>()!;
        var heard = new List<(TimelineEventDefine Kind, float Time, string Arg)>();
        Action<string, TimelinePlayer, TimelineEventData, float> listener = (_, _, data, time) => heard.Add((data.EventType, time, data.EventArgs.FirstOrDefault() ?? ""));
        GlobalEvent.OnTimelineEvent.AddListener(listener);
        try
        {
            Assert.Equal(5, player.Duration);
            Assert.Contains(player.PlayableAsset!.GetOutputTracks(), track => track is TimelineAnimationTrack { Name: BaseTimeline.PlayerTrackName });
            Assert.NotNull(cutscene.Transform.Find(BaseTimeline.PlayerRootName));
            player.Play();
            while (player.IsPlaying)
            {
                player.Advance(0.1f);
            }
        }
        finally
        {
            GlobalEvent.OnTimelineEvent.RemoveListener(listener);
        }

        Assert.Equal(
            [(TimelineEventDefine.Dialogue, 1f, "100101"), (TimelineEventDefine.PlaySound, 2.5f, "Play_Cutscene_Chime"),
             (TimelineEventDefine.QuickTimeEvent, 3f, "3000"), (TimelineEventDefine.CtrMainLight, 4f, "0")],
            heard);
    }
}
