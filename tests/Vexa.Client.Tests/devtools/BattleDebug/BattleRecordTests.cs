/*
 * Checks how debug data reported during a skill cast become a timeline: a group per cast, six
 * tracks in it and a clip per stage. Report adds arguments to a data object and sends it through
 * the static BattleDebugHelper to the BattleRecord under test. At moves the test clock, from which
 * the clip times in seconds since Base follow. A cast must be opened by a starting SkillDebugData
 * before its stages are accepted, so nearly every test begins with one. Refused data show up as
 * error lines, read through Errors.
 */
using System.Numerics;
using BattleDebug;
using Vexa.Client.Tests.Framework.Time;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.DevTools.BattleDebugRecords;

[Collection(SharedStateCollection.Name)]
public sealed class BattleRecordTests : IDisposable
{
    private const string Cast = "cast-1";
    private static readonly DateTimeOffset Base = new(2024, 5, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly HeadlessHost _host = new();
    private readonly TestClock _clock = new(Base, TimeZoneInfo.Utc);
    private readonly LogCapture _log = new();
    private readonly BattleRecord _record;

    public BattleRecordTests()
    {
        // The clock is static state of the helper, shared with other tests, which is why Dispose
        // puts TimeProvider.System back.
        BattleDebugHelper.Clock = _clock;
        // LocalTime equals the clock's starting time, so At(0.5) yields a clip start of 0.5.
        _record = new BattleRecord { LocalTime = Base.DateTime, Timeline = new TimelineAsset(), Director = new SceneObject("Director").AddComponent<TimelinePlayer>() };
    }

    public void Dispose()
    {
        // The record goes first, while the host is still there. One test has already destroyed it
        // by then, so OnDestroy must bear a second call.
        _record.OnDestroy();
        BattleDebugHelper.SetBattleRecord(null);
        BattleDebugHelper.Clock = TimeProvider.System;
        _log.Dispose();
        _host.Dispose();
    }

    private void At(double seconds) => _clock.UtcNow = Base.AddSeconds(seconds);

    private static void Report(DebugData data, params string[] args)
    {
        data.Args.AddRange(args);
        BattleDebugHelper.Debug(data);
    }

    /// <summary>
    /// Throws when the cast or the stage has no clip, so a missing clip fails the test at this
    /// call.
    /// </summary>
    private TimelineClip Clip(string stage) => _record.DebugClips[Cast][stage];

    private IEnumerable<string> Errors => _log.TextsAt(LogLevel.Error);

    [Fact]
    public void A_cast_gets_a_group_named_by_skill_and_cast_with_six_tracks_in_order()
    {
        Report(new SkillDebugData(1001, Cast, true));
        Report(new SkillDebugData(1001, "cast-2", true));

        var groups = _record.Timeline!.RootTracks;
        Assert.Equal(["1001_cast-1", "1001_cast-2"], groups.Select(group => group.Name));
        Assert.Equal(["技能状态", "动作", "特效", "音效", "客户端执行效果", "服务器效果"], groups[0].ChildTracks.Select(track => track.Name));
        Assert.All(groups[0].ChildTracks, track => Assert.IsType<BattleDebugTrack>(track));
    }

    [Fact]
    public void A_stage_that_only_starts_lasts_two_hundredths_and_its_end_stretches_it_with_every_argument()
    {
        Report(new SkillDebugData(1001, Cast, true));
        At(0.5);
        Report(new AnimationDebugData(Cast, "attack", true) { DisplayName = "Attack_01" }, "a");

        var clip = Clip("attack");
        // The long number is the float 0.02 widened to double, the length a stage has until its
        // end is reported. It is compared exactly, so computing it in double would fail.
        Assert.Equal((0.5, 0.019999999552965164, "Attack_01"), (clip.Start, clip.Duration, clip.DisplayName));
        Assert.True(clip.HasCustomColor);
        Assert.Equal(new Vector4(0, 0xF5 / 255f, 1, 1), clip.CustomColor);

        At(1.25);
        Report(new AnimationDebugData(Cast, "attack", false), "b");

        // The end arrives at 1.25 s and the clip began at 0.5 s, so it is stretched to 0.75 s.
        Assert.Equal(0.75, clip.Duration, 9);
        Assert.Equal(["a", "b"], ((BattleDebugAsset)clip.Asset).template.Args);
        // The end must update the existing clip, not add a second one.
        Assert.Single(_record.DebugClips[Cast]);
    }

    [Fact]
    public void A_second_start_keeps_the_first_start_and_an_ended_stage_refuses_its_arguments()
    {
        Report(new SkillDebugData(1001, Cast, true));
        At(0.5);
        Report(new EffectDebugData(Cast, "fx", true), "a");
        At(0.7);
        Report(new EffectDebugData(Cast, "fx", true), "b");
        var stage = _record.Skills[Cast].GetStageDebug("fx")!;
        // The start at 0.7 s moves neither time, yet its argument "b" is still added because the
        // stage is open.
        Assert.Equal((0.5, 0.5 + 0.02f), (stage.StarTime, stage.EndTime));
        Assert.Equal(["a", "b"], stage.Args);

        At(1);
        Report(new EffectDebugData(Cast, "fx", false));
        // The stage was ended by the line before, so this start is refused and "late" must not
        // reach its arguments.
        Report(new EffectDebugData(Cast, "fx", true), "late");

        Assert.Equal(["a", "b"], stage.Args);
        // The end at 1 s stretches the clip to 0.5 s but leaves the stage's own EndTime at 0.52,
        // so the two must not be taken for the same value.
        Assert.Equal(0.5 + 0.02f, stage.EndTime);
        Assert.Equal(0.5, Clip("fx").Duration, 6);
        Assert.Contains("Effect fx已经结束不能修改", Errors);
    }

    [Fact]
    public void Data_after_the_casts_end_are_refused_also_for_open_stages()
    {
        Report(new SkillDebugData(1001, Cast, true));
        Report(new AudioDebugData(Cast, "swing", true));
        Report(new SkillDebugData(1001, Cast, false));

        Report(new AudioDebugData(Cast, "swing", false), "x");
        Report(new ServerEventDebugData(Cast, "hit"));

        // One line is for the end of the open stage and one for the new server event: the check of
        // the cast comes before anything is done with the stage.
        Assert.Equal(["技能1001已经结束不能修改", "技能1001已经结束不能修改"], Errors);
        // Ending the cast does not close its open stages; "swing" stays modifiable in itself and
        // is blocked only through its cast.
        Assert.True(_record.Skills[Cast].GetStageDebug("swing")!.CanModify);
        Assert.False(_record.DebugClips[Cast].ContainsKey("hit"));
    }

    [Theory]
    [InlineData(true, true, "客户端技能开始", "#00FF00")]
    [InlineData(false, true, "客户端技能结束", "#FF0000")]
    [InlineData(true, false, "服务器技能开始", "#00FF00")]
    [InlineData(false, false, "服务器技能结束", "#FF0000")]
    public void Skill_state_markers_are_named_for_their_side_green_at_the_start_and_red_at_the_end(bool isStart, bool isClient, string name, string colour)
    {
        Report(new SkillDebugData(1001, Cast, true));

        Report(new SkillStateDebugData(Cast, "state-" + name, isStart, isClient));

        var clip = Clip("state-" + name);
        Assert.Equal(name, clip.DisplayName);
        Assert.Equal(colour == "#00FF00" ? new Vector4(0, 1, 0, 1) : new Vector4(1, 0, 0, 1), clip.CustomColor);
    }

    [Fact]
    public void Refusals_are_logged_and_leave_the_record_unchanged()
    {
        Report(new SkillDebugData(1001, Cast, true));
        Report(new SkillDebugData(1001, Cast, true));
        Report(new SkillDebugData(2002, "never", false));
        Report(new ClientEventDebugData("unknown", "x"));
        // Calling the handler directly hands effect data to the animation handler, which compares
        // the event ids and refuses the mismatch.
        _record.OnAnimationEvent(new EffectDebugData(Cast, "fx", true));

        // The lines follow the order of the calls: a cast opened twice, the end of an unknown
        // skill, a stage of an unknown cast and the wrong handler.
        Assert.Equal(["cast-1 已经存在 不能重复添加", "技能2002 不存在 ", "不存在技能unknown", "事件ID不匹配 EventID=DEBUG_EFFECT TargetID=DEBUG_ANIMATION"], Errors);
        Assert.Single(_record.Skills);
        Assert.Empty(_record.DebugClips[Cast]);
    }

    [Fact]
    public void After_the_record_is_destroyed_data_are_dropped_without_a_line()
    {
        // Fetched before OnDestroy, so the check below does not depend on the record still holding
        // its director.
        var director = _record.Director!.SceneObject;
        _record.OnDestroy();

        Report(new SkillDebugData(1001, Cast, true));

        Assert.Empty(_record.Skills);
        Assert.True(director.IsDestroyed);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_played_clip_copies_its_arguments_for_the_player()
    {
        Report(new SkillDebugData(1001, Cast, true));
        Report(new ClientEventDebugData(Cast, "hurt"), "damage 12");

        var asset = (BattleDebugAsset)Clip("hurt").Asset;
        var owner = new SceneObject("Owner");
        var played = (BattleDebugBehaviour)asset.CreatePlayable(owner);

        Assert.Equal(["damage 12"], played.Args);
        Assert.Same(owner, played.owner);
        // The player gets its own list, so arguments added to the clip later do not change one
        // that is already playing.
        Assert.NotSame(asset.template.Args, played.Args);
    }
}
