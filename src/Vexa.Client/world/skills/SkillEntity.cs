using ProtoMsg;
using SkillEditor;
using Vexa.Client.World;

namespace Vexa.Client.Skills;

/// <summary>
/// One cast of a skill: its runtime id, whether the client predicted it, its priority and input window, its energy
/// (charge) phase, and how it ended.
/// </summary>
public sealed class SkillEntity
{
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

    /// <summary>The stage the cast runs now; null when it has none.</summary>
    public SkillStage? CurSkillStage;

    /// <summary>Raised once the cast has ended for good (bound by its controller).</summary>
    public EndSkillStage? ActionOnSkillExit;

    /// <summary>The server ended the cast while its client side plays on; its next step ends it.</summary>
    public bool IsServerEndSkill { get; private set; }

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
    }

    /// <summary>The server confirmed the cast: a prediction stops being one.</summary>
    public void ServerUseSkill(SkillUseRet reply)
    {
        IsClientPredict = false;
        SkillID = reply.SkillID;
    }

    /// <summary>One logic step: a cast the server ended while it played on ends now.</summary>
    public void EnterFrame()
    {
        if (IsServerEndSkill && !readyRelease)
        {
            OnExit(E_SkillExitType.Default);
        }
    }

    /// <summary>The cast gives way to the next one.</summary>
    public void SetBreakActiveTag() => breakActiveTag = true;

    /// <summary>The cast ends for good.</summary>
    /// <summary>
    /// The cast ends. The server's normal end of a cast the client started leaves it playing until its next step; every
    /// other end is final and raised to the controller.
    /// </summary>
    public void OnExit(E_SkillExitType exitType)
    {
        if (readyRelease)
        {
            return;
        }
        if (exitType == E_SkillExitType.ServerDefault && ClientRequest is not null)
        {
            IsServerEndSkill = true;
            return;
        }
        ExitType = exitType;
        readyRelease = true;
        ActionOnSkillExit?.Invoke(this, exitType);
    }

    /// <summary>Only the current stage ends; the cast goes on.</summary>
    public void OnBreakStage() => BrokenStages++;
}
