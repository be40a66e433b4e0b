using ProtoMsg;
using SGF;
using SGF.Time;
using VexaProject.Game.Skill;

namespace Vexa.Client.Skills;

// The cast's reconciliation with the server: the use reply, stage reports, black lists, synchronisations to the
// server's stage and forced stage ends.
public sealed partial class SkillCastRun
{
    public const string KeyCurStageID = "CurStageID";
    public const string KeyCurStageLoop = "CurStageLoop";
    public const string KeyCurStageCreate = "CurStageCreate";

    /// <summary>
    /// Applies the server's use reply: the owner and the reply's entries go on the board and each reported stage gets
    /// its entries and server time first, so that a run the client did not start begins at the reply's stage and time
    /// with what the server has; the reports are then kept for the stages' recovery.
    /// </summary>
    public void ServerUseSkill(SkillUseRet reply, bool clientStarted)
    {
        RuntimeID = reply.RuntimeID;
        WriteOwner(reply.OwnerEntityID, reply.OwnerEntityID);
        tempCustomBlackBoardNodeList.Clear();
        WriteBlackList(reply.BlackList, E_BlackBoardTag.Server, tempCustomBlackBoardNodeList);
        tempCustomBlackBoardNodeList.Clear();
        foreach (var stageRun in reply.StageList)
        {
            if (GetSkillStageOnRunStageRet(stageRun) is { } stage)
            {
                stage.WriteBlackList(stageRun.BlackList, E_BlackBoardTag.Server, tempCustomBlackBoardNodeList);
                tempCustomBlackBoardNodeList.Clear();
                stage.UpdateCurStageCreteTime(stageRun);
            }
        }

        if (!clientStarted)
        {
            try
            {
                OnServerEnter(reply);
            }
            catch (Exception failure)
            {
                Debuger.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} 收到服务器使用技能报错: {1}", TagFlag, reply));
                Debuger.LogError("错误:  " + failure.Message + " , " + failure.StackTrace);
            }
        }

        HandleBlackList(reply.BlackList, isRecover: true);
        foreach (var stageRun in reply.StageList)
        {
            OnServerRunStage(stageRun, isRecover: true);
        }
    }

    /// <summary>Starts a run the server created at the reply's stage (its loops counted from 1) and time.</summary>
    public void OnServerEnter(SkillUseRet reply)
    {
        _running = true;
        _ended = false;
        int loop = CastJoin.PassIndex(reply);
        if (CurSkillStage is null)
        {
            Debuger.LogWarning(TagFlag + " 收到服务器使用技能时, CurSkillStage=null, 直接跳过");
            return;
        }

        while (CurSkillStage is { } current)
        {
            if (current.EqualStageID(reply.CurStageID, loop))
            {
                recoverStageDic.Remove(current.StageIDStr);
                EnterCurStage(CastJoin.Elapsed(reply, TimeUtils.ServerNowStampMilli, current.Time), E_SkillStageEnterType.RecoverCurStage, true);
                return;
            }

            if (recoverStageDic.Remove(current.StageIDStr))
            {
                EnterCurStage(Math.Max(0, TimeUtils.ServerNowStampMilli - current.ServerCreteTime), E_SkillStageEnterType.Recover, false);
                continue;
            }

            MoveHeadToExecuted();
        }
    }

    /// <summary>Applies one stage report of the server, creating the stage beside the queue when it is none of the cast's.</summary>
    public void OnServerRunStage(RunStageRet run, bool isRecover)
    {
        if (GetSkillStageOnRunStageRet(run) is not { } stage)
        {
            return;
        }

        stage.OnRunStageRet(run, isRecover);

        if (isRecover)
        {
            recoverStageDic[stage.StageIDStr] = stage;
        }
    }

    /// <summary>A runtime synchronisation: its entries fill the cast's board, and a "CurStageID" moves the run to the server's stage.</summary>
    public void OnRuntimeSyncRet(RuntimeSyncRet sync) => HandleBlackList(sync.BlackList, isRecover: false);

    /// <summary>The server ended a stage by its run id: the run breaks up to and past it.</summary>
    public void OnServerRunStageForceEndRet(RunStageForceEndRet forced)
    {
        var stage = stageDic.Values.FirstOrDefault(candidate => candidate.StageUID == forced.ID);
        if (stage is null || !stage.NeedActive || CurSkillStage is not { } current)
        {
            return;
        }

        if (stage != current)
        {
            if (!CheckStageIsCurNextStage(stage.StageID, stage.LoopIdx))
            {
                stage.ExitStage(E_SkillStageExitType.Broken);
                return;
            }

            // The stages up to the ended one leave as broken; the ended one is not entered on the way.
            while (CurSkillStage is { } head && head != stage)
            {
                BreakCurStageToNext(E_SkillStageExitType.Broken);
            }
        }

        if (CurSkillStage is not null)
        {
            // The run goes on with the stage after it, as after any broken stage.
            BreakCurStageToNext(E_SkillStageExitType.Broken);
            EnterCurStage(0, E_SkillStageEnterType.Default, false);
        }
    }

    public void WriteBlackList(IEnumerable<BlackBoardNode> nodes, E_BlackBoardTag tag, List<CustomBlackBoardNode> written)
    {
        foreach (var node in nodes)
        {
            if (WriteBlackBoard(node, tag) is { } entry)
            {
                written.Add(entry);
            }
        }
    }

    public void WriteOwner(ulong ownerID, ulong buildID)
    {
        WriteBlackBoard(new BlackBoardNode { Key = "Owner", Uint64Value = ownerID }, E_BlackBoardTag.Server);
        WriteBlackBoard(new BlackBoardNode { Key = "Builder", Uint64Value = buildID }, E_BlackBoardTag.Server);
    }

    /// <summary>Goes to the server's stage: forward by skipping, back by running the stages between again.</summary>
    public void Sync2Stage(int stageID, int loopIdx)
    {
        if (CurSkillStage is not { } current)
        {
            Debuger.LogError(TagFlag + " 阶段同步的时候, 本地阶段为 null , 异常！！！");
            return;
        }

        if (current.EqualStageID(stageID, loopIdx))
        {
            return;
        }

        if (CheckStageIsCurNextStage(stageID, loopIdx))
        {
            SkipToStage(0, E_SkillStageEnterType.RecoverCurStage, stageID, loopIdx);
            return;
        }

        Backtrack2Stage(stageID, loopIdx);
    }

    private void Backtrack2Stage(int stageID, int loopIdx)
    {
        var current = CurSkillStage!;
        var changes = GetStageChangeList(current.StageID, current.LoopIdx, stageID, loopIdx);
        if (changes.Count == 0)
        {
            return;
        }

        foreach (var stage in changes)
        {
            stage.Backtrack2Init();
        }

        var kept = executedStages.Where(stage => !changes.Contains(stage)).ToList();
        executedStages.Clear();
        foreach (var stage in kept)
        {
            executedStages.Enqueue(stage);
        }

        changes.Reverse();
        if (changes[^1] == CurSkillStage)
        {
            stagesQueue.RemoveFirst();
        }

        for (int i = changes.Count - 1; i >= 0; i--)
        {
            stagesQueue.AddFirst(changes[i]);
        }

        EnterCurStage(0, E_SkillStageEnterType.Recover, true);
    }

    // A stage of the report: the cast's own, or one made for it from the document and entered as late as the report is.
    private SkillStage? GetSkillStageOnRunStageRet(RunStageRet run)
    {
        if (stageDic.TryGetValue(SkillStage.FormatStageIDStr(run.StageID, run.StageLoop), out var known))
        {
            return known;
        }

        if (_skill?.GetStageJson(run.StageID) is not { } document)
        {
            return null;
        }

        // Only the other stages run beside the queue; a normal stage the cast does not hold stays out.
        if (_skill.Other.GetTimeLineStage(run.StageID, 0) is not { } timeLineStage)
        {
            return null;
        }

        var stage = CreateStage(new StageInfo(document, timeLineStage, run.StageLoop, E_StageType.Skill), run.StageLoop);
        // A stage made from a report counts the clocks' gap either way: a report stamped ahead of the server clock is as
        // far off as a late one.
        long enterTime = StageLateStart.Offset(run, run.CreateTime + Math.Abs(TimeUtils.ServerNowStampMilli - run.CreateTime));
        stage.OnEnter(enterTime, enterTime > SkillStage.ServerLagAllowance ? E_SkillStageEnterType.Recover : E_SkillStageEnterType.Default, false);
        serverCreateOtherStages.Add(stage);
        return stage;
    }

    private void HandleBlackList(IEnumerable<BlackBoardNode> nodes, bool isRecover)
    {
        tempCustomBlackBoardNodeList.Clear();
        WriteBlackList(nodes, E_BlackBoardTag.Server, tempCustomBlackBoardNodeList);
        SkillBlackBoard.SortServerCustomBlackList(tempCustomBlackBoardNodeList);
        var entries = tempCustomBlackBoardNodeList.ToArray();
        tempCustomBlackBoardNodeList.Clear();
        if (isRecover)
        {
            return;
        }

        foreach (var entry in entries)
        {
            if (entry.Key == KeyCurStageID)
            {
                Sync2Stage(IntOf(KeyCurStageID), IntOf(KeyCurStageLoop));
            }
            else
            {
                TryPlayRegistedServerEffect(entry, SkillBlackBoard, 0);
            }
        }
    }

    private int IntOf(string key) => SkillBlackBoard.GetValue(key, E_BlackBoardTag.Server) switch
    {
        int value => value,
        uint value => (int)value,
        long value => (int)value,
        _ => 0,
    };

    private CustomBlackBoardNode? WriteBlackBoard(BlackBoardNode node, E_BlackBoardTag tag)
    {
        var entry = BaseBlackBoard.InitServerCustomBlackBoardNode(node.Key, node, _builderID, _ownerEntityID);
        if (entry is not null)
        {
            SkillBlackBoard.Set(node.Key, entry, tag);
        }

        return entry;
    }
}
