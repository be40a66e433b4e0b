using ProtoMsg;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.World;

namespace VexaProject.Game.Skill;

/// <summary>
/// One cast of a skill: its runtime id, whether the client predicted it, its priority, how it ended, the timeline of
/// its stages (<see cref="Run"/>) once it is bound to its unit, and its input windows and charge.
/// </summary>
public sealed partial class SkillEntity
{
    private readonly SkillBlackBoard _boardWithoutRun = new();
    private bool _released;

    public SkillEntity()
    {
        _closeUserInput = _ => ExecuteUserInput(false, E_BlackBoardNodeState.ClientClosed, null, SkillController.NoArgument);
        _delayInvokeExecuteUserInput = DelayInvokeExecuteUserInput;
    }

    /// <summary>The stages of the cast, once it has been bound to a unit that has the skill's document.</summary>
    public SkillCastRun? Run { get; private set; }

    /// <summary>The unit's controller, which made the cast.</summary>
    public SkillController? skillController;

    /// <summary>The slot of the skill, whose button shows the cast's input window.</summary>
    public SkillContainer? skillContainer;

    public SkillConfig? cfg;

    /// <summary>The cast's board: its stages', or the cast's own while it has none; none once released.</summary>
    public BaseBlackBoard? SkillBlackBoard => _released ? null : Run?.SkillBlackBoard ?? (BaseBlackBoard)_boardWithoutRun;

    /// <summary>Whether a time left in a stage is too short for a new use to reach the server in time: at most the single ping × 1.1 + 15 ms.</summary>
    public static bool CheckInForbidenUseSkillTime(double time) => time <= TimeUtils.SinglePing * 1.1f + 15f;

    /// <summary>Gives the cast its stage timeline from the skill's document; false while the document is not at hand.</summary>
    public bool BindRun(SkillTimeLines? skill, ulong unitId)
    {
        if (Run is not null)
        {
            return true;
        }

        if (skill is null)
        {
            return false;
        }

        Run = new SkillCastRun();
        Run.Create(skill, unitId, RuntimeID);
        return true;
    }

    /// <summary>Raised once the cast has ended for good (bound by its controller).</summary>
    public EndSkillStage? ActionOnSkillExit;

    /// <summary>The server ended the cast while its client side plays on; once its stages are done it ends.</summary>
    public bool IsServerEndSkill { get; private set; }

    private SkillStage? _stageWithoutRun;

    /// <summary>The stage the cast runs now: its timeline's current one, or one given to a cast without a timeline.</summary>
    public SkillStage? CurSkillStage
    {
        get => Run is { } run ? run.CurSkillStage : _stageWithoutRun;
        set => _stageWithoutRun = value;
    }

    /// <summary>One logic step of the cast's stages while the client runs it; a cast the server ended whose stages are done ends.</summary>
    public void EnterFrame()
    {
        if (readyRelease)
        {
            return;
        }
        if (Run is { IsRunning: true } run)
        {
            run.OnUpdate();
            if (CurSkillStage is not null)
            {
                OnEnergyUpdate();
            }
        }
        else if (IsServerEndSkill)
        {
            OnExit(E_SkillExitType.Default);
        }
    }

    /// <summary>The server's use reply: it corrects the run's ids and board, and starts a run the client did not predict.</summary>
    public void ServerUseSkill(SkillUseRet reply)
    {
        RuntimeID = reply.RuntimeID;
        IsClientPredict = false;
        Run?.ServerUseSkill(reply, clientStarted: ClientRequest is not null);
    }

    public void OnServerRunStage(RunStageRet reply) => Run?.OnServerRunStage(reply, isRecover: false);

    public void OnRuntimeSyncRet(RuntimeSyncRet reply) => Run?.OnRuntimeSyncRet(reply);

    public void OnServerRunStageForceEndRet(RunStageForceEndRet reply) => Run?.OnServerRunStageForceEndRet(reply);

    /// <summary>Hands the stages back to the pool; the cast is done with.</summary>
    public void Release()
    {
        ResetInputs();
        Run?.Release();
        Run = null;
        _boardWithoutRun.Clear();
        _released = true;
    }

    public ulong RuntimeID;
    public int SkillID;

    /// <summary>Started on the client before the server answered.</summary>
    public bool IsClientPredict;

    /// <summary>The cast ended and waits to be dropped from the controller's list; lookups no longer find it.</summary>
    public bool readyRelease;

    /// <summary>The cast gives way to the next cast at its next chance.</summary>
    public bool breakActiveTag;

    /// <summary>How the cast ended; meaningful once <see cref="readyRelease"/> is set.</summary>
    public E_SkillExitType ExitType;

    /// <summary>Stages broken off while the cast went on.</summary>
    public int BrokenStages;

    /// <summary>The cast's priority: a cast of higher priority may break the active one.</summary>
    public int Priority;

    /// <summary>The use request the client started the cast with, or none for a cast the server started.</summary>
    public SkillUseReq? ClientRequest;

    /// <summary>Milliseconds into its first stage at which the client started the cast.</summary>
    public int EnterStageTime;


    public int skillId => SkillID;

    /// <summary>The current stage is near its end: what is left of it is too short for a new use to reach the server.</summary>
    public bool IsAtEndOfStage() => CurSkillStage?.IsAtEndOfStage() ?? false;


    /// <summary>Started by the client and not ended yet.</summary>
    public bool IsClientRunning => ClientRequest is not null && !readyRelease;


    /// <summary>The client starts the cast from its request, that far into its first stage.</summary>
    public void ClientUseSkill(SkillUseReq request, int enterStageTime)
    {
        IsClientPredict = true;
        ClientRequest = request;
        EnterStageTime = enterStageTime;
        Run?.ClientStart(request, enterStageTime);
        if (cfg is { } config)
        {
            // The button stays locked for the skill's button cooldown, so a second press cannot follow at once.
            skillContainer?.ClientStartContainerCD(config);
        }
    }

    /// <summary>The cast gives way to the next one.</summary>
    public void SetBreakActiveTag()
    {
        CancelInvokeExecuteUserInput();
        breakActiveTag = true;
        Run?.SetBreakActiveTag();
    }

    /// <summary>
    /// The cast ends. The server's normal end of a cast the client started lets it play on; every other end is final,
    /// told to its stages and raised to the controller once.
    /// </summary>
    public void OnExit(E_SkillExitType exitType)
    {
        if (readyRelease)
        {
            return;
        }
        CancelInvokeExecuteUserInput();
        if (exitType == E_SkillExitType.ServerDefault && ClientRequest is not null)
        {
            IsServerEndSkill = true;
            Run?.OnExit(exitType);
            return;
        }
        ExitType = exitType;
        readyRelease = true;
        Run?.OnExit(exitType);
        ActionOnSkillExit?.Invoke(this, exitType);
    }

    /// <summary>Only the current stage ends; the cast goes on.</summary>
    public void OnBreakStage()
    {
        CancelInvokeExecuteUserInput();
        BrokenStages++;
        Run?.OnBreakStage(E_SkillStageExitType.Broken);
    }
}
