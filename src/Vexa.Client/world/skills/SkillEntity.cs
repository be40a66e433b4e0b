using ProtoMsg;
using SGF.Time;
using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>
/// One cast of a skill: its runtime id, whether the client predicted it, its priority and input window, its energy
/// (charge) phase, how it ended, and the timeline of its stages (<see cref="Run"/>) once it is bound to its unit.
/// </summary>
public sealed class SkillEntity
{
    /// <summary>The stages of the cast, once it has been bound to a unit that has the skill's document.</summary>
    public SkillCastRun? Run { get; private set; }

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

    /// <summary>One logic step of the cast's stages while the client runs it.</summary>
    public void EnterFrame()
    {
        if (!readyRelease && Run is { IsRunning: true } run)
        {
            run.OnUpdate();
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
        Run?.Release();
        Run = null;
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

    /// <summary>Charges gathered, the first one included.</summary>
    public int EnergyCount;

    /// <summary>Seconds charged.</summary>
    public double EnergyTime;

    /// <summary>The input settings the cast runs with; null when it took none.</summary>
    public SkillWheelInfo? WheelInfo;

    /// <summary>Seconds of one charge layer.</summary>
    public double energyItemTime;

    public int energyMaxCount;

    /// <summary>The open user-input window is past the part in which the server can still answer in time.</summary>
    public bool UserInputPastNetSafeArea;

    /// <summary>The open user-input window is still preparing: a press is held rather than played.</summary>
    public bool UserInputPreparing;

    /// <summary>The cast's current stage is at its end.</summary>
    public bool IsAtEndOfStage;

    public int skillId => SkillID;

    /// <summary>The open user-input effect of the cast; null when none is open.</summary>
    public EffectParam? UserInput;

    public EffectParam? GetUserInput() => UserInput;

    public bool CheckIsOpenUserInput() => UserInput is not null;

    public bool CheckIsInNetSafeAreaUserInput() => UserInput is not null && !UserInputPastNetSafeArea;

    public bool CheckIsPrepareUserInput() => UserInput is not null && UserInputPreparing;

    /// <summary>Started by the client and not ended yet.</summary>
    public bool IsClientRunning => ClientRequest is not null && !readyRelease;

    public int GetCurEnergyCount(bool ignoreInitCount) => ignoreInitCount ? Math.Max(0, EnergyCount - 1) : EnergyCount;

    public double GetCurEnergyTime(bool ignoreInitCount) => EnergyTime;

    /// <summary>The client starts the cast from its request, that far into its first stage.</summary>
    public void ClientUseSkill(SkillUseReq request, int enterStageTime)
    {
        IsClientPredict = true;
        ClientRequest = request;
        EnterStageTime = enterStageTime;
        Run?.ClientStart(request, enterStageTime);
    }

    /// <summary>The cast gives way to the next one.</summary>
    public void SetBreakActiveTag()
    {
        breakActiveTag = true;
        Run?.SetBreakActiveTag();
    }

    /// <summary>The cast ends for good.</summary>
    public void OnExit(E_SkillExitType exitType)
    {
        ExitType = exitType;
        readyRelease = true;
        Run?.OnExit(exitType);
    }

    /// <summary>Only the current stage ends; the cast goes on.</summary>
    public void OnBreakStage()
    {
        BrokenStages++;
        Run?.OnBreakStage(E_SkillStageExitType.Broken);
    }
}
