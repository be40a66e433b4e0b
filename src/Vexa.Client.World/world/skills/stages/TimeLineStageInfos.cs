/*
 * Turns a skill's stage list into a single timeline that runs can look up by stage.
 * InitFrameEvents first places the stage copies and collects their events, then sorts the events
 * by time, and only then files each one into a stage. Filing needs that order, because it searches
 * later stages and resolves chained effects through the map filled while collecting. Chained
 * events and recover copies live only in their stages, not in the overall event list. Effect
 * groups get an end event only when their first effect takes user or charge input.
 */
using SGF;
using SkillEditor;
using Vexa.Client.World;

namespace Vexa.Client.Skills;

/// <summary>
/// One list of stage documents laid end to end on one timeline: the loops of normal stages repeated, a start and an
/// end event for every clip and effect group, sorted (stably: equal events keep the order they were made in) and filed
/// into one timeline stage per stage copy, with the events of chained effects and the recover copies of animations
/// that run on into later stages. Built once per document and shared by every run of it.
/// </summary>
public sealed class TimeLineStageInfos : EntityRemoteStatic
{
    /// <summary>
    /// Spaces the priorities of events that share a time: stage index 1, copy 2 starts from 10000 +
    /// 2000 = 12000.
    /// </summary>
    private const int LoopPriority = 1000;
    private const int StagePriority = 10000;

    public int skillId;
    public readonly List<TimeLineFrameEvent> timeLineFrameEvents = [];
    public readonly List<TimeLineStage> timeLineStages = [];
    /// <summary>
    /// Takes in each effect of each group, not just the group's first, so that a chain can reach an
    /// effect of any stage; the first one kept per id.
    /// </summary>
    public readonly Dictionary<int, EffectData> effectDatasMap = [];
    /// <summary>
    /// Ids on the chain path now being followed, not all ids seen; File restarts it for each effect
    /// event.
    /// </summary>
    private readonly HashSet<int> _chainVisited = [];

    private string Tag => string.Format("[TimeLineStageInfos_[{0}]] ", skillId);

    /// <summary>Builds the timeline of the list; an absent list builds nothing.</summary>
    public void InitFrameEvents(List<StageJson>? stages, int skillID)
    {
        skillId = skillID;
        if (stages is null)
        {
            return;
        }

        int baseTime = 0;
        for (int i = 0; i < stages.Count; i++)
        {
            var stage = stages[i];
            int loopCount = stage.StageType == StageType.NormalStage ? stage.StageNormal?.LoopCount ?? 1 : 1;
            // A count of -1 is placed once, yet its stage still counts as a loop stage; 0 places
            // no copy at all, and the next stage then starts at the same time.
            int copies = loopCount == -1 ? 1 : Math.Max(0, loopCount);
            int span = stage.End - stage.Start;
            for (int k = 0; k < copies; k++)
            {
                var timeLineStage = new TimeLineStage(stage.StageID, k, i == 0 && k == 0, loopCount) { Start = baseTime, End = baseTime + span };
                AddStageEvents(stage, baseTime, i * StagePriority + k * LoopPriority, timeLineStage.StageIDStr);
                timeLineStages.Add(timeLineStage);
                baseTime += span;
            }
        }

        SortEvents();
        // Filing must not add to timeLineFrameEvents, as that would break this enumeration;
        // derived events go to the stages instead.
        foreach (var frameEvent in timeLineFrameEvents)
        {
            File(frameEvent);
        }
    }

    /// <summary>
    /// Null when that copy was not placed: a stage with loop count -1 is found only under loop 0.
    /// </summary>
    public TimeLineStage? GetTimeLineStage(int stageID, int loop) => timeLineStages.Find(stage => stage.Equals(stageID, loop));

    /// <summary>
    /// Finds the stage by reference, since the Equals of TimeLineStage is only an overload; null
    /// after the last stage or for one not in this list.
    /// </summary>
    public TimeLineStage? GetNextTimeLineStage(TimeLineStage stage)
    {
        int index = timeLineStages.IndexOf(stage);
        return index >= 0 && index + 1 < timeLineStages.Count ? timeLineStages[index + 1] : null;
    }

    public override void Release()
    {
        base.Release();
        // The lists are emptied in place, so whoever still holds them sees them empty too.
        timeLineFrameEvents.Clear();
        timeLineStages.Clear();
        effectDatasMap.Clear();
        skillId = 0;
    }

    private void AddStageEvents(StageJson stage, int baseTime, int basePriority, string stageIdStr)
    {
        int priority = basePriority;
        // A document may give a list as null: it contributes nothing.
        List<EffectJosn> effects = stage.Effects ?? [];
        for (int j = 0; j < effects.Count; j++)
        {
            var group = effects[j].data;
            if (group is not { Count: > 0 })
            {
                continue;
            }

            foreach (var effect in group)
            {
                effectDatasMap.TryAdd(effect.EffectID, effect);
            }

            // The step grows with the index and accumulates: groups 0, 1, 2 and 3 get +0, +50,
            // +150 and +300. An empty group is skipped before its step is added.
            priority += 50 * j;
            var first = group[0];
            Add(new TimeLineFrameEvent(baseTime + first.ClinetExecuteTime, first.EffectEndTime - first.ClinetExecuteTime, first, E_StageFrameEventType.Effect, stageIdStr) { priority = priority });
            if (first.EffectType is EffectType.UserInput or EffectType.ChargeInput)
            {
                Add(new TimeLineFrameEvent(baseTime + first.EffectEndTime, 0, first, E_StageFrameEventType.Effect, stageIdStr) { priority = priority, isFrameStart = false });
            }
        }

        List<AnimationJson> animations = stage.Animations ?? [];
        for (int j = 0; j < animations.Count; j++)
        {
            AddClip(animations[j], E_StageFrameEventType.Animation, baseTime, basePriority + j + 1, stageIdStr);
        }

        AddClips(stage.Fxs, E_StageFrameEventType.SpecialEffects, baseTime, basePriority, stageIdStr);
        AddClips(stage.Sounds, E_StageFrameEventType.Audio, baseTime, basePriority, stageIdStr);
        AddClips(stage.Cameras, E_StageFrameEventType.Camera, baseTime, basePriority, stageIdStr);
        AddClips(stage.ShakeCameras, E_StageFrameEventType.CameraShake, baseTime, basePriority, stageIdStr);
    }

    private void AddClips<T>(List<T>? clips, E_StageFrameEventType type, int baseTime, int priority, string stageIdStr)
        where T : CommonClipJson
    {
        foreach (var clip in clips ?? [])
        {
            AddClip(clip, type, baseTime, priority, stageIdStr);
        }
    }

    private void AddClip(CommonClipJson clip, E_StageFrameEventType type, int baseTime, int priority, string stageIdStr)
    {
        Add(new TimeLineFrameEvent(baseTime + clip.Start, clip.End - clip.Start, clip, type, stageIdStr) { priority = priority });
        Add(new TimeLineFrameEvent(baseTime + clip.End, 0, clip, type, stageIdStr) { priority = priority, isFrameStart = false });
    }

    private void Add(TimeLineFrameEvent frameEvent) => timeLineFrameEvents.Add(frameEvent);

    // By time, then priority; events equal in both keep the order in which they were made.
    private void SortEvents()
    {
        var ordered = timeLineFrameEvents.Select((frameEvent, index) => (frameEvent, index))
            .OrderBy(e => e.frameEvent.TimeLineTime).ThenBy(e => e.frameEvent.priority).ThenBy(e => e.index)
            .Select(e => e.frameEvent).ToList();
        timeLineFrameEvents.Clear();
        timeLineFrameEvents.AddRange(ordered);
    }

    private void File(TimeLineFrameEvent frameEvent)
    {
        if (timeLineStages.Count == 0)
        {
            return;
        }

        // An event that no stage claims, such as a clip end beyond the whole timeline, goes to the
        // last stage; its stage time is then measured from that stage's start.
        var stage = StageOf(frameEvent) ?? timeLineStages[^1];
        frameEvent.SetStageStartTime(stage.Start);
        stage.AddFrameEvent(frameEvent);
        if (frameEvent.StageFrameEventType == E_StageFrameEventType.Effect && frameEvent.frameData is EffectData effect)
        {
            _chainVisited.Clear();
            _chainVisited.Add(effect.EffectID);
            AddChainedEvents(stage, frameEvent, effect);
        }

        if (frameEvent.StageFrameEventType == E_StageFrameEventType.Animation && frameEvent.isFrameStart)
        {
            AddRecoverCopies(stage, frameEvent);
        }
    }

    /// <summary>
    /// Starts go by the stage copy that made them, ends by time, because a clip may end in a later
    /// stage than it began in.
    /// </summary>
    private TimeLineStage? StageOf(TimeLineFrameEvent frameEvent)
    {
        if (frameEvent.isFrameStart)
        {
            return timeLineStages.Find(stage => stage.StageIDStr == frameEvent.StageIdStr);
        }

        int time = frameEvent.TimeLineTime;
        for (int i = 0; i < timeLineStages.Count; i++)
        {
            var stage = timeLineStages[i];
            bool closedLeft = i == 0 && frameEvent.StageFrameEventType == E_StageFrameEventType.Effect;
            // An end on a border belongs to the stage that is finishing: with stages 0–1000 and
            // 1000–1500, time 1000 goes to the first and 1001 to the second. Only effect ends in
            // the first stage may also fall on its start.
            if ((closedLeft ? stage.Start <= time : stage.Start < time) && time <= stage.End)
            {
                return stage;
            }
        }

        return null;
    }

    // Depth first; a chain that leads back to an effect already on it is logged and cut there.
    private void AddChainedEvents(TimeLineStage stage, TimeLineFrameEvent parentEvent, EffectData parent)
    {
        foreach (int id in parent.Next ?? [])
        {
            if (!effectDatasMap.TryGetValue(id, out var child))
            {
                Debuger.LogError(Tag + "next effect " + id + " is not among the document's effects");
                continue;
            }

            if (!_chainVisited.Add(id))
            {
                Debuger.LogError(Tag + "effect " + parent.EffectID + " chains back to effect " + id + ", chain cut");
                continue;
            }

            // The delay counts from the parent, so it adds up along the chain: a parent at 1200
            // with a delay of 300 puts the child at 1500. The child stays with the root's stage
            // even when that time lies past its end.
            var chained = new TimeLineFrameEvent(parentEvent.TimeLineTime + parent.ServerNextDelayTime, child.EffectEndTime - child.ClinetExecuteTime, child,
                E_StageFrameEventType.Effect, parentEvent.StageIdStr) { priority = parentEvent.priority + 1 };
            stage.AddNextFrameEvent(id, chained, parent.EffectID);
            AddChainedEvents(stage, chained, child);
            // Leaving the path lets a sibling branch reach the same effect without being taken for
            // a cycle.
            _chainVisited.Remove(id);
        }
    }

    /// <summary>
    /// For an animation from 200 to 1800 over stages 0–1000, 1000–1500 and 1500–2000, the second
    /// stage gets a copy with jump 800 and duration 800, the third one with jump 1300 and duration
    /// 300.
    /// </summary>
    private void AddRecoverCopies(TimeLineStage first, TimeLineFrameEvent frameEvent)
    {
        int s = frameEvent.TimeLineTime, e = frameEvent.TimeLineEndTime;
        for (var stage = first; stage is not null; stage = GetNextTimeLineStage(stage))
        {
            // A loop stage stops the walk, so no copy is made in it or in any stage behind it.
            if ((s >= stage.Start && e <= stage.End) || stage.isLoopStage)
            {
                return;
            }

            if (s >= stage.Start && e > stage.End)
            {
                continue;
            }

            if (s < stage.Start && stage.Start < e)
            {
                // Works on a copy because the source event is already filed; its TimeLineEndTime
                // stays right, as the later start and the shorter duration cancel out.
                var copy = frameEvent.Copy(isRecoverCopy: true);
                copy.TimeLineTime = stage.Start;
                copy.SetStageFrameTime(0);
                copy.Duration = frameEvent.Duration + s - stage.Start;
                copy.RecoverJumpTime = stage.Start - s;
                stage.AddFrameEvent(copy);
                if (e <= stage.End)
                {
                    return;
                }

                continue;
            }

            return;
        }
    }
}
