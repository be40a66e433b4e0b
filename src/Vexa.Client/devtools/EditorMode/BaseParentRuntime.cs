/*
 * Drives the stages of one locally simulated runtime. The normal and bullet chains each keep one
 * current stage; when it exits, its handler asks GetNextStageRuntime for another loop or the next
 * definition, and StartChained starts it. Trigger stages stand outside the chains:
 * CreateOhterStage files their triggers by kind, and Trigger starts a stage when the check passes.
 * Break changes a chain through flags on the current stage, which the exit handlers read later, so
 * the order of flag writes and stage creation matters. Subclasses supply the definitions and what
 * ending the runtime means.
 */
using System.Globalization;
using ProtoMsg;
using SGF;
using SkillEditor;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace EditorModeTest;

/// <summary>
/// A runtime that plays a definition's stages: a normal chain whose end ends the runtime, an independent
/// bullet-motion chain, and trigger stages started when their trigger fires. Breaks cut the chains short.
/// </summary>
public abstract class BaseParentRuntime : LocalServerRuntime
{
    /// <summary>
    /// Compared with the zero-based index of the run that is ending: index 9 may still create index
    /// 10, and index 10 creates no further run.
    /// </summary>
    private const int MaxLoopIndexToRepeat = 9;
    /// <summary>
    /// The square of the 1e-5 tolerance, to match DistanceSquared and spare a square root.
    /// </summary>
    private const float SameTargetSquared = 1e-10f;

    /// <summary>
    /// Stages by UID. Chain stages and trigger stages share this table, and leaving a chain doesn't
    /// remove an entry; RemoveStage does.
    /// </summary>
    public readonly Dictionary<ulong, SkillStageRuntime> stageRuntimes = [];
    public readonly Dictionary<TriggerStageEnum, List<LocalServerTrigger>> triggers = [];
    public SkillStageRuntime? normalStageRuntime;
    public SkillStageRuntime? bulletStageRuntime;
    public Vector3 TargetPos;

    protected BaseParentRuntime(LocalServer server) : base(server)
    {
    }

    public abstract IReadOnlyList<StageJson> NormalStages { get; }

    public abstract IReadOnlyList<StageJson> BulletStages { get; }

    public abstract IReadOnlyList<StageJson> OtherStages { get; }

    public abstract void OnExitRuntime();

    public SkillStageRuntime CreateStage(StageJson stageJson, int loop)
    {
        var stage = new SkillStageRuntime(Server, stageJson, loop, blackBoard, stageRuntimes.ContainsKey);
        AddStage(stage);
        return stage;
    }

    /// <summary>
    /// Advances the normal chain by one step. Having no next stage means the whole runtime is over,
    /// so this also ends a runtime whose definition has no normal stages.
    /// </summary>
    public void CreateNormalStage()
    {
        var next = GetNextStageRuntime(NormalStages, normalStageRuntime);
        // Stored before the stage starts, so that an exit raised during the start is compared with
        // the new stage and not the old one.
        normalStageRuntime = next;
        if (next is null)
        {
            OnExitRuntime();
            return;
        }
        StartChained(next, OnNormalStageExit, SkillStageEnum.StageDefault);
    }

    /// <summary>
    /// Advances the bullet-motion chain. Unlike the normal chain, running out of stages here only
    /// clears the current stage and leaves the runtime going.
    /// </summary>
    public void CreateBulletStage()
    {
        var next = GetNextStageRuntime(BulletStages, bulletStageRuntime);
        bulletStageRuntime = next;
        if (next is not null)
        {
            StartChained(next, OnBulletStageExit, SkillStageEnum.StageBulletMove);
        }
    }

    /// <summary>The next run of the current stage while it may loop (11 runs at most), else the next definition.</summary>
    public SkillStageRuntime? GetNextStageRuntime(IReadOnlyList<StageJson> stages, SkillStageRuntime? current)
    {
        if (stages.Count == 0)
        {
            return null;
        }
        if (current is null)
        {
            return CreateStage(stages[0], 0);
        }
        // Looping comes before the isNotCreateNext test and keeps the same definition with the
        // index raised by one; isMarkEndLoop is how a break forces the chain past a loop.
        if (!current.isMarkEndLoop && current.isNextStageLoop && current.StageLoop <= MaxLoopIndexToRepeat)
        {
            return CreateStage(current.StageJson, current.StageLoop + 1);
        }
        if (current.isNotCreateNext)
        {
            return null;
        }

        // With three definitions, a stage made from index 0 is followed by index 1 at loop 0,
        // while index 2 gives null. A definition that isn't in the list also gives null.
        int index = IndexOf(stages, current.StageJson);
        return index < 0 || index == stages.Count - 1 ? null : CreateStage(stages[index + 1], 0);
    }

    /// <summary>
    /// Advances whichever chain has this stage as its current one. A trigger stage, or a stage its
    /// chain has already left, matches neither and does nothing.
    /// </summary>
    public void CreateNextStage(SkillStageRuntime? stage)
    {
        if (stage is null)
        {
            return;
        }
        if (stage == normalStageRuntime)
        {
            CreateNormalStage();
        }
        else if (stage == bulletStageRuntime)
        {
            CreateBulletStage();
        }
    }

    /// <summary>
    /// Registers the trigger stages and starts none of them; entries of another StageType are
    /// skipped.
    /// </summary>
    public void CreateOhterStage()
    {
        foreach (var stage in OtherStages)
        {
            if (stage.StageType == StageType.TriggerStage)
            {
                AddTrigger(stage);
            }
        }
    }

    public void AddTrigger(StageJson stageJson)
    {
        var trigger = new LocalServerTrigger(stageJson)
        {
            ActionOnTriggerStageTrigger = OnActionTriggerStageTrigger,
            FuncOnCheckCanTrigger = OnFuncCheckCanTrigger,
        };
        if (!triggers.TryGetValue(trigger.StageEnum, out var list))
        {
            triggers[trigger.StageEnum] = list = [];
        }
        list.Add(trigger);
    }

    public List<LocalServerTrigger>? GetEnumTriggers(TriggerStageEnum kind) => triggers.GetValueOrDefault(kind);

    /// <summary>Starts every trigger of the kind that matches the data; a used-up trigger leaves the list.</summary>
    public void Trigger(TriggerStageEnum kind, object? data)
    {
        if (GetEnumTriggers(kind) is not { } list)
        {
            return;
        }

        // Walks by index because entries are removed on the way. If the trigger at 1 is used up,
        // the one at 2 moves down to 1, so the index must stay put or that trigger would be
        // skipped. A trigger with a total count of 0 is removed without firing.
        int index = 0;
        while (index < list.Count)
        {
            var trigger = list[index];
            if (trigger.CheckCanTrigger(data) && trigger.TriggeredCount < trigger.TotalTriggerCount)
            {
                // Counted before the call, because the handler takes the loop index from the
                // count: the first firing passes 1 - 1 = 0.
                trigger.TriggeredCount++;
                trigger.ActionOnTriggerStageTrigger?.Invoke(trigger, data);
            }

            if (trigger.TriggeredCount >= trigger.TotalTriggerCount)
            {
                list.RemoveAt(index);
            }
            else
            {
                index++;
            }
        }
    }

    public void OnActionTriggerStageTrigger(LocalServerTrigger trigger, object? data) => CreateTriggerStage(trigger.TriggerStageJson, trigger.TriggeredCount - 1);

    /// <summary>
    /// Starts a stage outside both chains. It gets the same owner and parent data as a chained
    /// stage but no exit handler from here, so its end doesn't advance a chain.
    /// </summary>
    public void CreateTriggerStage(StageJson stageJson, int loop)
    {
        var stage = CreateStage(stageJson, loop);
        stage.skillStageEnum = SkillStageEnum.StageTrigger;
        stage.OwnerEntityID = OwnerEntityID;
        stage.runtimeEnumType = runtimeEnumType;
        stage.ParentRuntimeID = RuntimeID;
        stage.SendRunStage();
    }

    /// <summary>Only the at-target trigger is answered here: a target away from the origin was set and the data is a point less than 1e-5 from it.</summary>
    public bool OnFuncCheckCanTrigger(LocalServerTrigger trigger, object? data) =>
        trigger.StageEnum == TriggerStageEnum.Stage_AtTargetPos
        && !IsSamePoint(TargetPos, Vector3.Zero)
        && data is Vector3 point
        && IsSamePoint(TargetPos, point);

    // Points less than 1e-5 apart are the same point, the origin included.
    private static bool IsSamePoint(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SameTargetSquared;

    /// <summary>
    /// Breaks the current stage of the chain that the effect names. The result is true on every
    /// path, also when the type can't be broken or the chain has no current stage, so it doesn't
    /// tell whether a stage was broken.
    /// </summary>
    public bool BreakCurRuntimeInBullet(EffectTypeBreakCurRuntimeInBullet effect)
    {
        SkillStageRuntime? stage;
        switch (effect.StageType)
        {
            case StageType.NormalStage:
                stage = normalStageRuntime;
                break;
            case StageType.BulletStage:
                stage = bulletStageRuntime;
                break;
            case StageType.TriggerStage or StageType.AddBuffStage or StageType.EndBuffStage or StageType.EndPassiveStage:
                Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "{0} 无法打断阶段类型: {1}", LocalServer.TagFlag, effect.StageType));
                return true;
            default:
                return true;
        }
        if (stage is not null)
        {
            Break(stage, effect.OnTimeLogic);
        }
        return true;
    }

    /// <summary>
    /// Only the end of a path move is passed on, as the at-target trigger. The data must be the
    /// Vector3 that was reached, or OnFuncCheckCanTrigger turns it down.
    /// </summary>
    public void TriggerEvent(TriggerEvent triggerEvent, object? data)
    {
        if (triggerEvent == EditorModeTest.TriggerEvent.PathMoveEnd)
        {
            Trigger(TriggerStageEnum.Stage_AtTargetPos, data);
        }
    }

    /// <summary>
    /// The origin counts as no target, so at-target triggers can't fire while it is set.
    /// </summary>
    public void SetTargetPos(Vector3 target) => TargetPos = target;

    public void BreakRuntime() => OnExitRuntime();

    public void AddStage(SkillStageRuntime stage) => stageRuntimes[stage.UID] = stage;

    public void RemoveStage(SkillStageRuntime stage) => stageRuntimes.Remove(stage.UID);

    /// <summary>Ends the chains' current stages as breaks.</summary>
    protected void ExitCurrentStages()
    {
        // With the fields cleared, a later exit report from one of these stages finds no current
        // stage, and IsSucceededElsewhere keeps it from restarting the chain.
        normalStageRuntime?.ExitStage(true);
        normalStageRuntime = null;
        bulletStageRuntime?.ExitStage(true);
        bulletStageRuntime = null;
    }

    /// <summary>
    /// The exit handler and the owner data are set before SendRunStage, so they are in place for
    /// whatever the start sets off.
    /// </summary>
    private void StartChained(SkillStageRuntime stage, Action<SkillStageRuntime> onExit, SkillStageEnum kind)
    {
        stage.ActionOnStageExit = onExit;
        stage.skillStageEnum = kind;
        stage.OwnerEntityID = OwnerEntityID;
        stage.runtimeEnumType = runtimeEnumType;
        stage.ParentRuntimeID = RuntimeID;
        stage.SendRunStage();
    }

    private void OnNormalStageExit(SkillStageRuntime stage)
    {
        if (!IsSucceededElsewhere(stage, normalStageRuntime, "stage: {0}_{1} not createNext"))
        {
            CreateNormalStage();
        }
    }

    private void OnBulletStageExit(SkillStageRuntime stage)
    {
        if (!IsSucceededElsewhere(stage, bulletStageRuntime, "bullet stage: {0}_{1} not createNext"))
        {
            CreateBulletStage();
        }
    }

    // A stage whose successor a break already made, while the chain has moved on to another stage, makes no other.
    // Nor does a run that outlived its chain: once the chain has no current stage (the runtime ended meanwhile),
    // advancing from nothing would start the definition over after its end.
    private static bool IsSucceededElsewhere(SkillStageRuntime ended, SkillStageRuntime? current, string line)
    {
        if (current is null && !ended.isNotCreateNext)
        {
            return true;
        }
        // After a jump from stage 1 to stage 2, the exit of stage 1 carries the flag while the
        // current ID is 2, so it is logged and makes no successor. If the current stage has the
        // same StageID, the chain advances as usual.
        if (!ended.isNotCreateNext || (current is not null && current.StageID == ended.StageID))
        {
            return false;
        }
        Debuger.Internal_LogError(string.Format(CultureInfo.InvariantCulture, line, ended.StageID, ended.StageLoop));
        return true;
    }

    private void Break(SkillStageRuntime stage, StageEvent onTimeLogic)
    {
        switch (onTimeLogic)
        {
            case StageEvent.JumpStage1:
                // Only the loop is cut: the current run plays on, and its exit then leads to the
                // next definition.
                stage.isMarkEndLoop = true;
                break;
            case StageEvent.JumpStage2:
                // The loop mark comes first so that the successor is the next definition and not
                // another loop. isNotCreateNext comes last, because GetNextStageRuntime would
                // return null if it were already set. The old stage isn't exited here.
                stage.isMarkEndLoop = true;
                CreateNextStage(stage);
                stage.isNotCreateNext = true;
                break;
            case StageEvent.KillSkill:
                OnExitRuntime();
                break;
            case StageEvent.KillStage:
                stage.isMarkEndLoop = true;
                stage.OnStageExit(false);
                break;
            case StageEvent.ReSet:
                // Like JumpStage2 but without the loop mark, so a looping stage may be followed by
                // its own next run.
                CreateNextStage(stage);
                stage.isNotCreateNext = true;
                break;
            case StageEvent.EndStageReSet:
                // Exits as KillStage does but leaves the loop mark alone, so a looping stage can
                // still repeat.
                stage.OnStageExit(false);
                break;
        }
    }

    /// <summary>
    /// Matches by reference, so two definitions with equal contents remain separate places in the
    /// chain.
    /// </summary>
    private static int IndexOf(IReadOnlyList<StageJson> stages, StageJson stage)
    {
        for (int i = 0; i < stages.Count; i++)
        {
            if (ReferenceEquals(stages[i], stage))
            {
                return i;
            }
        }
        return -1;
    }
}
