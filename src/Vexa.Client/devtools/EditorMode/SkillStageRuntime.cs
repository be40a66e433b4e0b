/*
 * Runs one pass of a skill stage on the local test server, from its creation to a timed or forced
 * end. The constructor takes the ids, starts the timer and hangs a new blackboard under the
 * creator's; OnEnter then fills in parent and owner and queues the start message. OnStageExit,
 * reached from the timer or through ExitStage, queues the end message and, unless it is a break,
 * calls ActionOnStageExit. Both messages are queued as Delay and go out through
 * GlobalEvent.OnLocalServerEvent once they are posted.
 */
using System.Globalization;
using Google.Protobuf;
using ProtoMsg;
using SGF;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using VexaProject.Game.Skill;

namespace EditorModeTest;

/// <summary>
/// One run of a stage: announced with <see cref="RunStageRet"/>, ended by its own timer or a break with
/// <see cref="RunStageForceEndRet"/>, after which its chain's exit handler picks the successor.
/// </summary>
public sealed class SkillStageRuntime : LocalServerRuntime
{
    /// <summary>
    /// Shared by all runs and refilled for each send. This relies on the reply queue encoding a
    /// message as it is queued; a queue that kept the reference would deliver the values of the
    /// latest run.
    /// </summary>
    private static readonly RunStageRet runStageRet = new();
    private static readonly RunStageForceEndRet runStageForceEndRet = new();

    public int StageLoop;
    public ulong ParentRuntimeID;
    public SkillStageEnum skillStageEnum;
    public Action<SkillStageRuntime>? ActionOnStageExit;
    public StageJson StageJson;
    public bool isNotCreateNext;
    public bool isMarkEndLoop;
    public bool isNextStageLoop;

    public SkillStageRuntime(LocalServer server, StageJson stageJson, int loop, BaseBlackBoard creatorBoard, Func<ulong, bool> isUidTaken)
        : base(server)
    {
        UID = server.localServerIDManager.GetFreeUID(isUidTaken);
        RuntimeID = server.localServerIDManager.GetRuntimeID();
        StageJson = stageJson;
        StageLoop = loop;
        // A loop count of -1 repeats without end. Otherwise a further pass follows only while loop
        // + 1 is below the count: with 3, passes 0 and 1 have a successor and pass 2 has none.
        isNextStageLoop = stageJson.GetLoopCount() == -1 || loop + 1 < stageJson.GetLoopCount();
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} : 阶段_[{1}_{2}] 创建 ", LocalServer.TagFlag, StageID, StageLoop));
        // The float divisor keeps fractions, so a Duration of 1500 gives 1.5 and not 1. The timer
        // is registered under this object, which is how OnStageExit finds it to cancel.
        DelayInvoker.DelayInvoke(this, stageTime / 1000f, _ => OnStageExit(false));
        CreateTime = TimeUtils.ClientNowStampMilli;
        CreateStageBlackBoard(creatorBoard);
    }

    public int StageID => StageJson.StageID;

    public bool IsNotCreateNext => isNotCreateNext;

    /// <summary>
    /// The mark overrides the loop count worked out at construction; MarkSkipLoop(false) brings
    /// that result back.
    /// </summary>
    public bool IsNextStageLoop => isNextStageLoop && !isMarkEndLoop;

    public int CfgLoopCount => StageJson.GetLoopCount();

    public int stageTime => StageJson.Duration;

    public override void OnTick()
    {
    }

    public void CreateStageBlackBoard(BaseBlackBoard creatorBoard) => blackBoard = new BaseBlackBoard { Parent = creatorBoard };

    public void OnEnter(SkillStageEnum kind, ulong parentRuntimeID, ulong ownerEntityID, RuntimeEnumType runtimeType)
    {
        // These fields must be set before SendRunStage copies them into the message. OwnerEntityID
        // is read once more when the queued reply is posted.
        skillStageEnum = kind;
        ParentRuntimeID = parentRuntimeID;
        OwnerEntityID = ownerEntityID;
        runtimeEnumType = runtimeType;
        SendRunStage();
    }

    public void SendRunStage()
    {
        runStageRet.UID = UID;
        runStageRet.BlackType = skillStageEnum;
        runStageRet.TriggerGroupID = 0;
        runStageRet.RuntimeID = ParentRuntimeID;
        runStageRet.OwnerEntityID = OwnerEntityID;
        runStageRet.RuntimeType = runtimeEnumType;
        runStageRet.StageID = StageID;
        runStageRet.CreateTime = CreateTime;
        runStageRet.StageLoop = StageLoop;
        runStageRet.StageLines.Clear();
        runStageRet.BlackList.Clear();
        Server.SendMsg(OnRunStagePosted, runStageRet, MsgType.Delay, null);
    }

    /// <summary>Ends the run now: its timer is cancelled, its end is sent, and unless broken its chain goes on.</summary>
    public void OnStageExit(bool isBreak)
    {
        // Cancelled first, so that a forced exit is not followed by the timer's own exit, which
        // would queue a second end message and call the exit handler.
        DelayInvoker.CancelInvoke(this);
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} : 阶段_[{1}_{2}] 退出, 是否打断退出: {3}", LocalServer.TagFlag, StageID, StageLoop, isBreak));
        SendStageEnd();
        if (!isBreak)
        {
            ActionOnStageExit?.Invoke(this);
        }
    }

    public void ExitStage(bool isBreak) => OnStageExit(isBreak);

    public void SendStageEnd()
    {
        // ID repeats the UID announced in RunStageRet, which ties the end to its start; RuntimeID
        // is the parent's in both messages.
        runStageForceEndRet.ID = UID;
        runStageForceEndRet.BreakType = BreakStageEnum.BreakStageDefault;
        runStageForceEndRet.RuntimeID = ParentRuntimeID;
        Server.SendMsg(OnStageEndPosted, runStageForceEndRet, MsgType.Delay, null);
    }

    public void MarkSkipLoop(bool skip) => isMarkEndLoop = skip;

    public void MarkNotCreateNextstage(bool notCreateNext) => isNotCreateNext = notCreateNext;

    /// <summary>
    /// Gets the copy parsed from the queued bytes, not the shared static message, which may by then
    /// hold another run's values.
    /// </summary>
    private void OnRunStagePosted(IMessage? message, object? _)
    {
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} : 阶段创建 runStageRet: [{1}] ", LocalServer.TagFlag, message));
        GlobalEvent.OnLocalServerEvent.Invoke(LocalServerEventRsp.RunStageRet, LocalServer.RPCMsgPacker(message, OwnerEntityID));
    }

    private void OnStageEndPosted(IMessage? message, object? _)
    {
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} : 阶段关闭 runStageForceEndRet: [{1}] ", LocalServer.TagFlag, message));
        GlobalEvent.OnLocalServerEvent.Invoke(LocalServerEventRsp.RunStageForceEndRet, LocalServer.RPCMsgPacker(message, OwnerEntityID));
    }
}
