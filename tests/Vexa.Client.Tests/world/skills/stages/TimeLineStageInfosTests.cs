/*
 * Checks how a list of stage documents is laid end to end on one timeline, and what a stage view
 * answers about it. Build runs InitFrameEvents on a fresh timeline, and View goes one step further
 * by wrapping the first resulting stage in a StageInfo. A view needs both the document and the
 * timeline stage made from it, so tests that create a StageInfo themselves pass the two side by
 * side. Effects reached through another effect's next list are looked up by effect ID in
 * nextFrameEvents and nextFrame2ParentMap, while directly placed ones are found in frameEvents.
 */
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using static Vexa.Client.Tests.World.Skills.Stages.StageDocs;

namespace Vexa.Client.Tests.World.Skills.Stages;

/// <summary>Stage documents laid on one timeline, and the stage views made from it.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TimeLineStageInfosTests
{
    [Fact]
    public void Loops_repeat_a_normal_stage_end_to_end_and_each_copy_gets_its_own_base_priority()
    {
        // Both documents begin at 0 in their own time; on the timeline each stage starts where the
        // one before it ended, so the trigger stage runs from 2000 to 2500.
        var timeline = Build(
            Normal(1, 0, 1000, loopCount: 2).WithEffects(Effect(1, 100)),
            Trigger(2, 0, 500).WithEffects(Effect(2, 100)));

        Assert.Equal([(1, 0, 0, 1000), (1, 1, 1000, 2000), (2, 0, 2000, 2500)], timeline.timeLineStages.Select(s => (s.StageID, s.Loop, s.Start, s.End)));
        // A further loop copy raises the base priority by 1000 and a further document by 10000, so
        // here events of a later stage rank after those of each earlier copy.
        Assert.Equal([0, 1000, 10000], timeline.timeLineStages.Select(s => s.frameEvents.Single(e => e.StageFrameEventType == E_StageFrameEventType.Effect).priority));
        // The number after the underscore rises by one per loop copy, which keeps the copies of
        // one stage apart although they share a StageID.
        Assert.Equal(["1_100000", "1_100001", "2_100000"], timeline.timeLineStages.Select(s => s.StageIDStr));
        Assert.True(timeline.timeLineStages[0].isLoopStage);
        Assert.False(timeline.timeLineStages[2].isLoopStage);
    }

    [Fact]
    public void A_stage_of_loop_count_zero_leaves_no_trace_but_still_counts_in_the_priorities_after_it()
    {
        var timeline = Build(Normal(1, 0, 1000, loopCount: 0).WithEffects(Effect(1, 100)), Normal(2, 0, 500).WithEffects(Effect(2, 100)));

        var only = Assert.Single(timeline.timeLineStages);
        // The stage takes no time, so stage 2 starts at 0, yet it keeps its place in the document
        // order, so the priority below is 10000 and not 0.
        Assert.Equal((2, 0, 500), (only.StageID, only.Start, only.End));
        Assert.Equal(10000, Assert.Single(only.frameEvents).priority);
    }

    [Fact]
    public void An_animation_that_runs_on_into_the_next_stage_gets_a_recover_copy_there_and_its_end_is_filed_there()
    {
        // The animation crosses the border at 1000. Of its 500 length, 200 has played by then
        // (1000 - 800), which is the copy's RecoverJumpTime, and 300 is left (1300 - 1000), which
        // is its Duration.
        var timeline = Build(Normal(1, 0, 1000).WithAnimation(800, 1300), Normal(2, 0, 1000));

        var b = timeline.timeLineStages[1];
        var copy = Assert.Single(b.frameEvents, e => e.IsRecoverCopyStartFrame);
        Assert.Equal((1000, 0, 300, 200), (copy.TimeLineTime, copy.StageFrameTime, copy.Duration, copy.RecoverJumpTime));
        Assert.Contains(b.frameEvents, e => !e.isFrameStart && e.TimeLineTime == 1300 && e.StageFrameTime == 300);
    }

    [Fact]
    public void An_animation_in_a_loop_stage_gets_no_recover_copy()
    {
        // The overlap is the same 300 as in the test above, but the next stage is another copy of
        // the same loop.
        var timeline = Build(Normal(1, 0, 1000, loopCount: 2).WithAnimation(800, 1300));

        Assert.DoesNotContain(timeline.timeLineStages.SelectMany(s => s.frameEvents), e => e.IsRecoverCopyStartFrame);
    }

    [Fact]
    public void An_end_event_on_the_border_of_two_stages_is_filed_under_the_first()
    {
        var timeline = Build(Normal(1, 0, 1000).WithAnimation(0, 1000), Normal(2, 0, 1000));

        // Time 1000 is both the end of stage 1 and the start of stage 2. The second assert makes
        // sure the event is not filed in both.
        Assert.Contains(timeline.timeLineStages[0].frameEvents, e => !e.isFrameStart && e.TimeLineTime == 1000);
        Assert.DoesNotContain(timeline.timeLineStages[1].frameEvents, e => !e.isFrameStart);
    }

    [Fact]
    public void Events_of_equal_time_and_priority_keep_the_order_in_which_they_were_made()
    {
        var stage = Normal(1, 0, 1000);
        // All events tie on time and priority, so only Index tells them apart. The count is well
        // above a handful because an unstable sort often leaves ties in order on very short lists,
        // and the test would then pass by luck.
        for (int i = 0; i < 40; i++)
        {
            stage.Sounds.Add(new SoundJson { Start = 100, End = 200, Index = i });
        }

        var timeline = Build(stage);

        var starts = timeline.timeLineStages[0].frameEvents.Where(e => e.isFrameStart).Select(e => ((SoundJson)e.frameData!).Index);
        Assert.Equal(Enumerable.Range(0, 40), starts);
    }

    [Fact]
    public void A_stage_whose_animation_and_effect_lists_are_null_adds_nothing_and_throws_nothing()
    {
        var empty = Normal(1, 0, 1000);
        empty.Animations = null!;
        empty.Effects = null!;

        var timeline = Build(empty, Normal(2, 0, 500).WithEffects(Effect(2, 100)));

        // Single also shows that the stage itself stays on the timeline and only its events are
        // missing.
        Assert.Empty(timeline.timeLineStages.Single(s => s.StageID == 1).frameEvents);
        Assert.Single(timeline.timeLineStages.Single(s => s.StageID == 2).frameEvents);
    }

    [Fact]
    public void The_view_of_a_stage_without_an_effect_group_list_has_no_effects_and_throws_nothing()
    {
        var empty = Normal(1, 0, 1000);
        empty.Effects = null!;
        var timeline = Build(empty);

        var view = new StageInfo(empty, timeline.timeLineStages[0], 0, E_StageType.Skill);

        Assert.Empty(view.Effects);
        // The run line names an effect the stage does not have, so the lookup has to end in an
        // empty answer.
        Assert.Empty(view.GetCurNeedRegEffects([new RunLineData { CurEffectID = 1 }], 500));
        Assert.Equal(1000, view.MaxStageTime);
    }

    [Fact]
    public void A_chain_of_effects_that_leads_back_to_itself_is_cut_instead_of_running_forever()
    {
        var timeline = Build(Normal(1, 0, 1000).WithEffects(Effect(1, 100, next: [2]), Effect(2, 100, next: [1])));

        var stage = timeline.timeLineStages[0];
        // Effect 1 is placed directly and effect 2 hangs from it. The link from 2 back to 1 is
        // dropped, so 1 never becomes a chained event of its own.
        Assert.Equal([2], stage.nextFrameEvents.Keys);
        var view = new StageInfo(Normal(1, 0, 1000).WithEffects(Effect(1, 100, next: [2]), Effect(2, 100, next: [1])), stage, 0, E_StageType.Skill);
        Assert.Equal(100, view.GetEffectStageTime(1));
    }

    [Fact]
    public void Chained_effects_start_after_their_parents_delay_with_a_priority_one_above()
    {
        var timeline = Build(Normal(1, 0, 1000).WithEffects(Effect(1, 100, next: [2], nextDelay: 300), Effect(2, 0)));

        // The time is the parent's start of 100 plus its delay of 300 plus the child's own start
        // of 0. The priority is the parent's 0 plus one.
        var chained = timeline.timeLineStages[0].nextFrameEvents[2];
        Assert.Equal((400, 1), (chained.TimeLineTime, chained.priority));
        Assert.Equal(1, timeline.timeLineStages[0].nextFrame2ParentMap[2]);
    }

    [Fact]
    public void After_the_servers_line_for_the_root_its_two_branches_wait_and_after_a_leaf_the_group_waits_for_nothing()
    {
        var stage = Normal(1, 0, 1000).WithEffects(Effect(5, 0, next: [6, 7]), Effect(6, 0), Effect(7, 0));
        var view = View(stage);

        Assert.Equal([5], view.GetCurNeedRegEffects(null, 0).Select(e => e.EffectID));
        Assert.Equal([6, 7], view.GetCurNeedRegEffects([new RunLineData { CurEffectID = 5 }], 0).Select(e => e.EffectID));
        // Effect 6 has no next list. Its sibling 7 is not offered any more either: one branch
        // taken settles the choice.
        Assert.Empty(view.GetCurNeedRegEffects([new RunLineData { CurEffectID = 6 }], 0));
    }

    [Theory]
    [InlineData(InterruptEvent.KillStage, E_SkillStageBreakType.SkipStage)]
    [InlineData(InterruptEvent.KillRunTime, E_SkillStageBreakType.BreakSkill)]
    public void A_normal_stage_breaks_as_its_interrupt_says(InterruptEvent interrupt, E_SkillStageBreakType expected)
    {
        var stage = Normal(1, 0, 1000);
        stage.StageNormal!.Interrupt = interrupt;

        Assert.Equal(expected, View(stage).StageBreakType);
    }

    [Fact]
    public void A_buffs_normal_stage_never_needs_to_be_active_and_the_overrun_bound_covers_its_longest_effect()
    {
        // One document serves both views, so the owner type passed to StageInfo is the only thing
        // that can change NeedActive.
        var stage = Normal(1, 0, 1000, active: true).WithEffects(Effect(1, 200, end: 900, next: [2]), Effect(2, 0, end: 400));
        var timeline = Build(stage);

        var asBuff = new StageInfo(stage, timeline.timeLineStages[0], 0, E_StageType.Buff);
        var asSkill = new StageInfo(stage, timeline.timeLineStages[0], 0, E_StageType.Skill);

        Assert.False(asBuff.NeedActive);
        Assert.True(asSkill.NeedActive);
        // The bound adds the root's start and its end, although that end already counts from the
        // stage's start, and then the end of the chained effect. That gives 1500, more than the
        // stage's length of 1000.
        Assert.Equal(200 + 900 + 400, asSkill.MaxStageTime);
    }

    [Fact]
    public void An_animation_end_at_time_zero_goes_under_the_last_stage_and_an_effect_end_at_zero_under_the_first()
    {
        // A border time belongs to the earlier stage, and time 0 has no earlier one, so each kind
        // of event falls back to a fixed stage. The effect must be a UserInput, since one of the
        // default type files only its start event.
        var timeline = Build(Normal(1, 0, 1000).WithAnimation(0, 0).WithEffects(Effect(1, 0, type: EffectType.UserInput)), Normal(2, 0, 1000));

        Assert.Contains(timeline.timeLineStages[1].frameEvents, e => !e.isFrameStart && e.StageFrameEventType == E_StageFrameEventType.Animation);
        Assert.Contains(timeline.timeLineStages[0].frameEvents, e => !e.isFrameStart && e.StageFrameEventType == E_StageFrameEventType.Effect);
    }

    [Fact]
    public void A_user_input_ending_in_a_later_stage_gives_that_stage_its_chain_as_well()
    {
        var input = Effect(1, 800, end: 1200, next: [2], type: EffectType.UserInput);
        var timeline = Build(Normal(1, 0, 1000).WithEffects(input, Effect(2, 0)), Normal(2, 0, 1000));

        // The input's end at 1200 lies in stage 2, so effect 2 is chained there too, with parent 1
        // in both maps. A missing entry would read as 0 and fail the comparison.
        Assert.Equal([1, 1], timeline.timeLineStages.Select(s => s.nextFrame2ParentMap.GetValueOrDefault(2)));
        Assert.Contains(timeline.timeLineStages[1].frameEvents, e => !e.isFrameStart && e.TimeLineTime == 1200);
    }

    [Fact]
    public void The_overrun_bound_follows_only_the_two_branches_of_an_effect()
    {
        var stage = Normal(1, 0, 1000).WithEffects(Effect(1, 200, end: 900, next: [2, 3, 4]), Effect(2, 0, end: 400), Effect(3, 0, end: 500), Effect(4, 0, end: 5000));

        // Of the first two branches the longer one counts, 500 against 400, which makes 1600.
        // Counting the third as well would give 6100.
        Assert.Equal(200 + 900 + 500, View(stage).MaxStageTime);
    }

    [Theory]
    [InlineData(StageType.TriggerStage, 3, true)]
    [InlineData(StageType.EndPassiveStage, 0, false)]
    [InlineData(StageType.AddBuffStage, 1, false)]
    public void A_stage_loops_as_its_kind_says(StageType type, int loops, bool isLoop)
    {
        // The trigger count stays 3 in each row and only the type changes, so loop numbers of 0
        // and 1 come from the kind of stage. Even the row with 0 loops has a timeline stage, which
        // View needs.
        var stage = Trigger(1, 0, 500, triggerCount: 3);
        stage.StageType = type;

        var view = View(stage);

        Assert.Equal((loops, isLoop), (view.LoopNum, view.IsStageLoop));
    }

    [Fact]
    public void A_second_chained_event_for_an_effect_keeps_the_first_event_and_parent_and_warns_of_both()
    {
        using var log = new LogCapture();
        var stage = new TimeLineStage(1, 0, true, 1);
        var first = new TimeLineFrameEvent(100, 0, Effect(2, 0), E_StageFrameEventType.Effect, stage.StageIDStr);

        stage.AddNextFrameEvent(2, first, 1);
        // This event differs from the first in both time and parent, so the asserts can tell which
        // of the two was kept.
        stage.AddNextFrameEvent(2, new TimeLineFrameEvent(300, 0, Effect(2, 0), E_StageFrameEventType.Effect, stage.StageIDStr), 5);

        Assert.Same(first, stage.nextFrameEvents[2]);
        Assert.Equal(1, stage.nextFrame2ParentMap[2]);
        // Two warnings for one call: the event and the parent are each turned away.
        Assert.Equal(2, log.TextsAt(LogLevel.Warning).Count(line => line.Contains("相同的key", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The list handed over is new, but the documents in it are the caller's own objects, so a test
    /// can pass the same document on to a StageInfo.
    /// </summary>
    internal static TimeLineStageInfos Build(params StageJson[] stages)
    {
        var timeline = new TimeLineStageInfos();
        timeline.InitFrameEvents([.. stages], 1001);
        return timeline;
    }

    /// <summary>
    /// Takes the first timeline stage only, so the document must leave at least one: a normal stage
    /// of loop count 0 would make the index throw.
    /// </summary>
    internal static StageInfo View(StageJson stage, E_StageType owner = E_StageType.Skill) =>
        new(stage, Build(stage).timeLineStages[0], 0, owner);
}
