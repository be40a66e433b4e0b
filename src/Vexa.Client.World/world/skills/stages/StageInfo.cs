/*
 * Holds what one loop copy of a stage needs at run time, derived from its shared document and
 * timeline. The constructor reads the settings by stage type, copies the frames, indexes the
 * effects by id, and only then measures times and builds effect trees, since both look effects up
 * in that index. Afterwards the settings and times stay as they are, but the trees carry progress:
 * GetCurNeedRegEffects marks the effects the server reported and lists the ones due next. That
 * progress is why two stage instances must not share one view.
 */
using RunLineData = ProtoMsg.RunLineData;
using SGF;
using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>
/// The configuration view of one stage instance (one loop copy): its frames and chained-effect frames, effect lookup,
/// loop count, flags, states, break kind, the stage time of each effect, the overrun bound and the effect trees that
/// tell which effects still wait for a server line. Made by the stage's owner for that stage alone.
/// </summary>
public sealed class StageInfo
{
    private readonly StageJson _stageJson;
    // A document may give its effect-group list as null: such a stage has no effects.
    private readonly List<EffectJosn> _effects;
    /// <summary>
    /// Set for a normal stage only; null for the other types, and also when a normal stage's
    /// document lacks the section.
    /// </summary>
    private readonly StageNormal? _stageNormal;
    private readonly int _stageIdx;
    private readonly List<int> _states = [];
    private E_SkillStageBreakType? _stageBreakType;

    public readonly int MaxStageTime;
    public readonly int loopNum;
    public readonly Dictionary<int, EffectData> EffectDatasDic = [];
    public readonly bool needActive;
    public readonly bool isEntryCD;
    public readonly bool isCDCloseTouch = true;
    public readonly List<SkillStageFrame> TimeLineFrames = [];
    public readonly Dictionary<int, SkillStageFrame> NextEffectFrameMap = [];
    public readonly Dictionary<int, int> Next2ParentEffectMap = [];
    public readonly Dictionary<int, int> effectDataTimeLineTime = [];
    public readonly Dictionary<int, int> effectDataStageTime = [];
    /// <summary>
    /// One tree per non-empty effect group, in document order. The scans below stop at the first
    /// head later than the asked time, so they rely on the groups being ordered by rising head
    /// time.
    /// </summary>
    public readonly List<HeadEffectDataNode> effectDataNodeList = [];
    private readonly List<EffectData> tempEffectDataList = [];

    public StageInfo(StageJson stageJson, TimeLineStage timeLineStage, int stageIdx, E_StageType ownerType)
    {
        _stageJson = stageJson;
        _effects = stageJson.Effects ?? [];
        _stageIdx = stageIdx;
        // A missing section falls back to one run for normal and bullet stages, but to 0 for a
        // trigger stage.
        switch (stageJson.StageType)
        {
            case StageType.NormalStage:
                _stageNormal = stageJson.StageNormal;
                loopNum = _stageNormal?.LoopCount ?? 1;
                // Only a skill's stage can need activity; for other owners the document's flag is
                // ignored.
                needActive = ownerType == E_StageType.Skill && (_stageNormal?.Active ?? false);
                isEntryCD = _stageNormal?.IsEntryCD ?? false;
                foreach (var state in _stageNormal?.States ?? [])
                {
                    _states.Add((int)state);
                }
                break;
            case StageType.TriggerStage:
                loopNum = stageJson.StageTrigger?.TriggerCount ?? 0;
                break;
            case StageType.BulletStage:
                loopNum = stageJson.StageBulletMotion?.LoopCount ?? 1;
                break;
            case StageType.EndPassiveStage:
                loopNum = 0;
                break;
            default:
                loopNum = 1;
                break;
        }

        foreach (var frameEvent in timeLineStage.frameEvents)
        {
            // Fresh frames per view: the timeline is shared by every cast, while a frame's
            // delegates belong to one stage.
            TimeLineFrames.Add(new SkillStageFrame(frameEvent));
        }

        foreach (var (effectId, frameEvent) in timeLineStage.nextFrameEvents)
        {
            NextEffectFrameMap.TryAdd(effectId, new SkillStageFrame(frameEvent));
        }

        foreach (var (effectId, parent) in timeLineStage.nextFrame2ParentMap)
        {
            Next2ParentEffectMap[effectId] = parent;
        }

        foreach (var group in _effects)
        {
            foreach (var effect in group.data ?? [])
            {
                // When two groups hold the same effect id, the first one is kept and the later one
                // cannot be looked up.
                EffectDatasDic.TryAdd(effect.EffectID, effect);
            }
        }

        // Needs both TimeLineFrames and EffectDatasDic filled; run earlier, it would find no
        // effects and return the plain duration.
        MaxStageTime = MeasureEffectTimes();
        BuildEffectTrees();
    }

    public int StageID => _stageJson.StageID;

    public int StageIdx => _stageIdx;

    /// <summary>The stage's running time, ms.</summary>
    public int Time => _stageJson.Duration;

    public int LoopNum => loopNum;

    /// <summary>
    /// -1 counts as a loop, as does any count above 1; 0 and 1 do not.
    /// </summary>
    public bool IsStageLoop => loopNum > 1 || loopNum == -1;

    public bool IsNormalStage => _stageJson.StageType == StageType.NormalStage;

    public StageType StageInfoType => _stageJson.StageType;

    public IReadOnlyList<int> States => _states;

    public List<EffectJosn> Effects => _effects;

    public bool NeedActive => needActive;

    public bool IsEntryCD => isEntryCD;

    public bool IsCDCloseTouch => isCDCloseTouch;

    public int TriggerCount => _stageJson.StageType == StageType.TriggerStage ? _stageJson.StageTrigger?.TriggerCount ?? 0 : 1;

    /// <summary>
    /// Worked out on first read and then cached. Only a normal stage whose Interrupt is KillRunTime
    /// breaks the skill; the rest skip the stage.
    /// </summary>
    public E_SkillStageBreakType StageBreakType => _stageBreakType ??= _stageNormal is not null && _stageJson.StageType == StageType.NormalStage
        ? _stageNormal.Interrupt == InterruptEvent.KillRunTime ? E_SkillStageBreakType.BreakSkill : E_SkillStageBreakType.SkipStage
        : E_SkillStageBreakType.SkipStage;

    public EffectData? GetEffectData(int effectID) => EffectDatasDic.GetValueOrDefault(effectID);

    public int GetEffectTime(EffectData effect) => effect.EffectEndTime;

    /// <summary>
    /// Gives 0 for an effect that was not measured, the same value as one that starts with the
    /// stage.
    /// </summary>
    public int GetEffectStageTime(int effectID) => effectDataStageTime.GetValueOrDefault(effectID);

    /// <summary>
    /// The effects that still wait for a server line at <paramref name="stageTime"/>, after the lines the server
    /// reported; the list is this view's own and valid until the next call.
    /// </summary>
    public List<EffectData> GetCurNeedRegEffects(IEnumerable<RunLineData>? lines, int stageTime)
    {
        // Lines are applied in the order given, and their marks stay for later calls; null counts
        // as no lines.
        foreach (var line in lines ?? [])
        {
            UpdateCurHeadEffectNode(line.CurEffectID, stageTime);
        }

        tempEffectDataList.Clear();
        foreach (var head in effectDataNodeList)
        {
            if (head.Time > stageTime)
            {
                break;
            }

            if (head.Cur is not { } cur)
            {
                continue;
            }

            // An unreported current effect waits itself; a reported one is replaced by its
            // branches. With effect 1 leading to 2 (true) and 3 (false), the list holds 1 at
            // first, and 2 and 3 once 1 is reported.
            if (!cur.Used)
            {
                tempEffectDataList.Add(cur.data);
                continue;
            }

            if (cur.NextTrue is { } onTrue)
            {
                tempEffectDataList.Add(onTrue.data);
            }

            if (cur.NextFalse is { } onFalse)
            {
                tempEffectDataList.Add(onFalse.data);
            }
        }

        return tempEffectDataList;
    }

    /// <summary>
    /// Credits the report to the first due tree that holds the effect at or below its current node,
    /// so an id found in two trees advances only one per report.
    /// </summary>
    private void UpdateCurHeadEffectNode(int effectId, int stageTime)
    {
        foreach (var head in effectDataNodeList)
        {
            if (head.Time > stageTime)
            {
                return;
            }

            if (head.Cur is { } cur && FindNode(cur, effectId) is { } node)
            {
                node.Used = true;
                // A node with follow-ups becomes the current one, which leaves its ancestors and
                // side branches out of later searches. A leaf passes null, as nothing is left to
                // wait for in that tree.
                head.UpdateCur(node.NextTrue is not null || node.NextFalse is not null ? node : null);
                return;
            }
        }
    }

    /// <summary>
    /// Searches depth first, the true branch before the false one, and returns null when the id is
    /// not below this node.
    /// </summary>
    private static EffectDataNode? FindNode(EffectDataNode node, int effectId)
    {
        if (node.EffectID == effectId)
        {
            return node;
        }

        return (node.NextTrue is { } onTrue ? FindNode(onTrue, effectId) : null) ?? (node.NextFalse is { } onFalse ? FindNode(onFalse, effectId) : null);
    }

    // The timeline end of every effect reached from the stage's effect frames, their stage times, and the overrun bound.
    private int MeasureEffectTimes()
    {
        foreach (var frame in TimeLineFrames)
        {
            // Only real start frames seed the times; end frames and recover copies would bring in
            // the same effect again with another time.
            if (frame.FrameType != E_StageFrameEventType.Effect || !frame.isFrameStart || frame.IsRecoverCopyStartFrame || frame.Value is not EffectData effect)
            {
                continue;
            }

            MeasureTimeLine(effect, frame.TimeLineTime, 0);
            MeasureStageTime(effect, frame.FrameTime);
        }

        // The bound starts from the stage's duration, so effects can lengthen it but never shorten
        // it.
        int longest = _stageJson.Duration;
        foreach (int end in effectDataTimeLineTime.Values)
        {
            longest = Math.Max(longest, end);
        }

        return longest;
    }

    private void MeasureTimeLine(EffectData effect, int baseTime, int parentValue)
    {
        // The first path to reach an effect fixes its end, which also stops a chain that loops
        // back.
        if (effectDataTimeLineTime.ContainsKey(effect.EffectID))
        {
            return;
        }

        // The parent's end already contains the frame's start, so children pass 0 as base. A frame
        // at 200 with an effect end of 300 gives 500, and a child ending after 150 gives 650; a
        // stage of 600 then has a bound of 650.
        int value = baseTime + parentValue + effect.EffectEndTime;
        effectDataTimeLineTime[effect.EffectID] = value;
        // Only the true and the false branch chain on.
        foreach (int id in (effect.Next ?? []).Take(2))
        {
            if (EffectDatasDic.TryGetValue(id, out var child))
            {
                MeasureTimeLine(child, 0, value);
            }
        }
    }

    // An effect that already has a stage time ends its branch, so a chain that leads back stops there.
    private void MeasureStageTime(EffectData effect, int baseTime)
    {
        if (!effectDataStageTime.TryAdd(effect.EffectID, baseTime))
        {
            Debuger.LogWarning("[StageInfo] stage " + StageID + ": effect " + effect.EffectID + " reached twice, its first stage time kept");
            return;
        }

        var next = effect.Next ?? [];
        for (int branch = 0; branch < next.Length && branch < 2; branch++)
        {
            if (EffectDatasDic.TryGetValue(next[branch], out var child))
            {
                // The true branch adds the parent's execute time, the false branch the child's
                // own. For a parent at 100 with server delay 50 and execute time 30, the true
                // child lands at 180; a false child with execute time 70 lands at 220.
                int delay = effect.ServerNextDelayTime + (branch == 0 ? effect.ClinetExecuteTime : child.ClinetExecuteTime);
                MeasureStageTime(child, baseTime + delay);
            }
        }
    }

    private void BuildEffectTrees()
    {
        foreach (var group in _effects)
        {
            if (group.data is not { Count: > 0 } effects)
            {
                continue;
            }

            // The first effect of a group is its root; the others enter the tree only when a chain
            // leads to them.
            var root = new EffectDataNode(effects[0]);
            Grow(root, [root.EffectID]);
            effectDataNodeList.Add(new HeadEffectDataNode(root, effects[0].ClinetExecuteTime));
        }
    }

    // A chain that leads back to an effect already above it is cut there.
    private void Grow(EffectDataNode node, HashSet<int> path)
    {
        var next = node.Next;
        if (next.Length > 0 && EffectDatasDic.TryGetValue(next[0], out var onTrue) && path.Add(onTrue.EffectID))
        {
            node.NextTrue = new EffectDataNode(onTrue);
            Grow(node.NextTrue, path);
            // Taking the id off again keeps the path to ancestors only, so the false branch may
            // hold the same effect as a node of its own.
            path.Remove(onTrue.EffectID);
        }

        if (next.Length > 1 && EffectDatasDic.TryGetValue(next[1], out var onFalse) && path.Add(onFalse.EffectID))
        {
            node.NextFalse = new EffectDataNode(onFalse);
            Grow(node.NextFalse, path);
            path.Remove(onFalse.EffectID);
        }
    }
}
