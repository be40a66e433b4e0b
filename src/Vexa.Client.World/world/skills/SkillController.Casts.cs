using System.Globalization;
using Google.Protobuf;
using ProtoMsg;
using SGF;
using SkillEditor;
using VexaProject.Game.Skill;
using VexaProjectDef;
using Vexa.Client.World;

namespace Vexa.Client.Skills;

/// <summary>
/// The client's cast path: a press is mapped to a use type, checked, and becomes a new cast (started at once when the
/// client predicts), a held press, or a plain request; with the runtime ids the client gives its own requests, the
/// requests sent, breaking a cast and the lookups of running casts.
/// </summary>
public partial class SkillController
{
    /// <summary>The base of the runtime ids the client makes: they run from 200001 to 299999 and start again.</summary>
    public const ulong BASE_RUMTIME_ID = 200000;

    /// <summary>"None" for the argument a press hands a cast's input trigger.</summary>
    public const float NoArgument = -999;

    private readonly ClientRuntimeIds _runtimeIds = new();
    private List<SkillEntity>? _casts;

    /// <summary>Runtime ids the id generator skips.</summary>
    public HashSet<ulong> clientRuntimeIDRecord => _runtimeIds.Taken;

    /// <summary>All casts of the unit, predicted and confirmed, in creation order.</summary>
    public List<SkillEntity> skillEntities => NoteStepWork(_casts ??= new List<SkillEntity>(8));


    /// <summary>The cast the server confirmed last, or none.</summary>
    public SkillEntity? curServerSkillEntity { get; internal set; }

    public string TagFlag => string.Format(CultureInfo.InvariantCulture, "[{0}] [SkillController]", EntityId);

    public ulong EntityId => Data?.M_EntityID ?? 0;

    /// <summary>Casts start on the client before the server answers unless the developer switch turns that off; read at each use.</summary>
    public static bool IsPrePlayClientSkill => !SkillGmSwitches.IsOpen(SkillGmSwitches.ClosePrePlaySkill);

    public bool IsSkillActive => CurSkillEntity is not null;

    /// <summary>What a press asks for, by the skill's cast method and the moment of the press.</summary>
    public static E_UseSkillType GetUseSkillType(CastMethodType castMethod, E_BtnInputType inputType) => (castMethod, inputType) switch
    {
        (CastMethodType.DirectCast, E_BtnInputType.PointerDown) => E_UseSkillType.UsingSkill,
        (CastMethodType.DirectCastOnLoosen or CastMethodType.WheelCast, E_BtnInputType.PointerUp) => E_UseSkillType.UsingSkill,
        (CastMethodType.GatherWheelCast or CastMethodType.GatherWheelCastNoIndicator, E_BtnInputType.PointerDown) => E_UseSkillType.UsingSkill,
        (CastMethodType.GatherWheelCast or CastMethodType.GatherWheelCastNoIndicator, E_BtnInputType.PointerUp) => E_UseSkillType.ExecuteEffect,
        _ => E_UseSkillType.None,
    };

    public E_UseSkillResult ClientUseSkill(SkillContainer slot, SkillUseReq request, CastMethodType castMethod, E_BtnInputType inputType) =>
        UseSkill(slot, request, GetUseSkillType(castMethod, inputType), 0, NoArgument);

    /// <summary>The skill button's press, with the argument it hands the cast's input trigger.</summary>
    public E_UseSkillResult ClientUseSkill(SkillContainer slot, SkillUseReq request, CastMethodType castMethod, E_BtnInputType inputType, float argument) =>
        UseSkill(slot, request, GetUseSkillType(castMethod, inputType), 0, argument);

    /// <summary>A press that names its skill; also tells whether that skill's slot is the normal attack.</summary>
    public E_UseSkillResult ClientUseSkill(SkillUseReq request, CastMethodType castMethod, E_BtnInputType inputType, out bool isNormalSkill)
    {
        var slot = GetSkillContainer(request.SkillID);
        isNormalSkill = slot?.curSkillType == E_SkillSetType.Normal;
        return slot is null ? E_UseSkillResult.Failed : ClientUseSkill(slot, request, castMethod, inputType);
    }

    /// <summary>The slot of a skill, made on demand for a skill outside the layout; none without slots.</summary>
    public SkillContainer? GetSkillContainer(int skillId) => Slots?.GetSkillUnit(skillId);

    /// <summary>Checks a press and acts on the answer: a new cast, a held press, a plain request, or nothing.</summary>
    public E_UseSkillResult UseSkill(SkillContainer slot, SkillUseReq request, E_UseSkillType useType, int enterStageTime, float argument)
    {
        if (useType == E_UseSkillType.None)
        {
            return E_UseSkillResult.Failed;
        }
        var result = CheckCanUseSkill(slot, request.SkillID, useType);
        switch (result)
        {
            case E_UseSkillResult.Succeed or E_UseSkillResult.Input_At_Forbid:
                return UseNewSkill(slot.CurSkillInfo, request, enterStageTime);
            case E_UseSkillResult.CD_Will_Running:
                return E_UseSkillResult.CD_Not_Enough;
            case E_UseSkillResult.Run_User_Input_On_No_Active:
                return PrePlayUserInput(GetRunningUserInputSkill(request.SkillID), request, NoArgument);
            case E_UseSkillResult.Run_User_Immediate_Input:
                return PrePlayUserInput(GetRunningUserInputSkill(request.SkillID), request, argument);
            case E_UseSkillResult.Break_Active_Run_User_input:
                CurSkillEntity?.SetBreakActiveTag();
                return PrePlayUserInput(GetRunningUserInputSkill(request.SkillID), request, NoArgument);
            case E_UseSkillResult.Input_At_StageEnd when _clientInputCache.HasInputCache && _clientInputCache.SkillID == request.SkillID:
                return E_UseSkillResult.Input_At_StageEnd;
            case E_UseSkillResult.Input_At_StageEnd or E_UseSkillResult.Cache_User_Input:
                return CacheUserInput(request, useType);
            case E_UseSkillResult.Send_Use_Skill:
                // A pet's skill is the server's to run: sent without an id of the client's.
                request.RuntimeID = 0;
                SendPreUseSkillReq(request);
                return E_UseSkillResult.Succeed;
            default:
                return result;
        }
    }

    /// <summary>The cast check: the slot's own, then a pet skill, then how the press meets the running casts.</summary>
    public E_UseSkillResult CheckCanUseSkill(SkillContainer slot, int skillId, E_UseSkillType useType)
    {
        var own = slot.CheckCanUseSkill(skillId, useType);
        if (useType != E_UseSkillType.ExecuteEffect && own != E_UseSkillResult.Succeed)
        {
            return own;
        }
        if (slot.CurSkillInfo?.cfg is { SkillTag: SkillTag.PetSkill })
        {
            return E_UseSkillResult.Send_Use_Skill;
        }
        var running = GetRunningSkillID(skillId);
        var active = CurSkillEntity;
        var input = GetRunningUserInputSkill(skillId);
        if ((running is null || input is null) && useType == E_UseSkillType.ExecuteEffect)
        {
            return E_UseSkillResult.No_Skill_Effect;
        }
        if (input is not null)
        {
            if (!input.CheckIsInNetSafeAreaUserInput())
            {
                return slot.leastCD > 0 ? E_UseSkillResult.CD_Not_Enough : E_UseSkillResult.Input_At_Forbid;
            }
            if (input.IsAtEndOfStage())
            {
                return E_UseSkillResult.Input_At_StageEnd;
            }
        }
        if (running is null || input is null)
        {
            return active is not null ? E_UseSkillResult.Cache_User_Input : E_UseSkillResult.Succeed;
        }
        if (active is null)
        {
            return E_UseSkillResult.Run_User_Input_On_No_Active;
        }
        if (input.RuntimeID == active.RuntimeID)
        {
            return input.CheckIsPrepareUserInput() ? E_UseSkillResult.Cache_User_Input : E_UseSkillResult.Run_User_Immediate_Input;
        }
        return input.Priority > active.Priority ? E_UseSkillResult.Break_Active_Run_User_input : E_UseSkillResult.Cache_User_Input;
    }

    /// <summary>Sends a new cast and, when the client predicts, starts it at once.</summary>
    public E_UseSkillResult UseNewSkill(SkillInfo? skill, SkillUseReq request, int enterStageTime)
    {
        bool useNewId = request.RuntimeID == 0 || HasRunningSkill(request.RuntimeID);
        FormatSkillUseReq(request, useNewId);
        SendPreUseSkillReq(request);
        if (!IsPrePlayClientSkill)
        {
            return E_UseSkillResult.Succeed;
        }
        var cast = CreateSkillEntity(skill, request.RuntimeID);
        SetRunningSkill(cast);
        cast.ClientUseSkill(request, enterStageTime);
        EnterFirstStage(cast, enterStageTime);
        ActionOnStartSkillStage?.Invoke(cast);
        return E_UseSkillResult.Succeed;
    }

    /// <summary>Fills the request's time, attack speed and position and, when asked, a new client runtime id.</summary>
    public void FormatSkillUseReq(SkillUseReq request, bool useNewId)
    {
        request.RunTime = (ulong)Math.Max(0, GameManager.Instance.GetServerTimeStamp());
        request.CAttackSpeed = Data?.CurAttackSpeed ?? 0;
        if (Data?.myOwnerNtt is { } unit)
        {
            // The unit's protocol vector is reused; the request may be held, so it takes a copy.
            request.Pos = unit.PbPosition().Clone();
        }
        if (useNewId)
        {
            request.RuntimeID = GetNextID();
        }
    }

    /// <summary>The next client runtime id, skipping those recorded as taken.</summary>
    public ulong GetNextID() => _runtimeIds.Next();

    /// <summary>Sends a use request, stamped now: a partner's through its own message naming the partner.</summary>
    public void SendPreUseSkillReq(SkillUseReq request)
    {
        request.RunTime = (ulong)Math.Max(0, GameManager.Instance.GetServerTimeStamp());
        IMessage message = Data is { EntityType: E_EntityType.Partner } && Data.myOwnerNttGroup is PartnerCtrlGroup partner
            ? new PartnerSkillUseReq { Index = partner.GetCfgId(), Msg = request }
            : new PreSkillUseReq { Msg = request };
        SkillUseRequests.Send(message);
    }

    public void SendSkillQuit(SkillEntity cast) => SkillUseRequests.Send(new SkillQuitReq { RuntimeID = cast.RuntimeID });

    /// <summary>Breaks the active cast on the client's behalf.</summary>
    public void ClientBreakActiveSkill(E_ClientSkillEndType endType) => BreakSkillEntity(CurSkillEntity, endType);

    /// <summary>Ends a cast, or only its current stage, by why the client breaks it.</summary>
    public void BreakSkillEntity(SkillEntity? cast, E_ClientSkillEndType endType)
    {
        if (cast is null)
        {
            return;
        }
        switch (endType)
        {
            case E_ClientSkillEndType.ServerDefault:
                cast.OnExit(E_SkillExitType.ServerDefault);
                break;
            case E_ClientSkillEndType.ServerBreak:
                cast.OnExit(E_SkillExitType.ServerBreakSkill);
                break;
            case E_ClientSkillEndType.UseSkill:
                cast.SetBreakActiveTag();
                break;
            case E_ClientSkillEndType.ClientQuit:
                cast.OnExit(E_SkillExitType.ClientBreakSkill);
                SendSkillQuit(cast);
                break;
            case E_ClientSkillEndType.Reset or E_ClientSkillEndType.CommonBreakSkill:
                cast.OnExit(E_SkillExitType.Reset);
                break;
            default:
                cast.OnBreakStage();
                break;
        }
    }

    /// <summary>Whether auto-battle may use the slot now: not during its pause, and only when a press would start or play something.</summary>
    public bool CheckCanAutoBattleUseSkill(SkillContainer slot)
    {
        if (slot.IsAutoBattleCD)
        {
            return false;
        }
        return CheckCanUseSkill(slot, slot.CurSkillId, E_UseSkillType.UsingSkill) switch
        {
            E_UseSkillResult.Succeed or E_UseSkillResult.Run_User_Input_On_No_Active => true,
            E_UseSkillResult.Cache_User_Input => slot.curSkillType == E_SkillSetType.Normal && HasRunningSkillUserInput(slot.CurSkillId),
            _ => false,
        };
    }

    public SkillEntity? GetRunningSkill(ulong runtimeId) => _casts?.Find(cast => !cast.readyRelease && cast.RuntimeID == runtimeId);

    public bool HasRunningSkill(ulong runtimeId) => GetRunningSkill(runtimeId) is not null;

    public SkillEntity? GetRunningSkillID(int skillId) => _casts?.Find(cast => cast.IsClientRunning && cast.SkillID == skillId);

    public bool HasRunningSkillID(int skillId) => GetRunningSkillID(skillId) is not null;

    /// <summary>Whether a running cast of that skill has a user input open.</summary>
    public bool HasRunningSkillUserInput(int skillId) =>
        _casts is not null && _casts.Exists(cast => !cast.readyRelease && cast.SkillID == skillId && cast.CheckIsOpenUserInput());

    /// <summary>The active cast when it is of that skill with an input open, else the first client-running one that is.</summary>
    public SkillEntity? GetRunningUserInputSkill(int skillId)
    {
        if (CurSkillEntity is { } active && active.SkillID == skillId && active.CheckIsOpenUserInput())
        {
            return active;
        }
        return _casts?.Find(cast => cast.IsClientRunning && cast.SkillID == skillId && cast.CheckIsOpenUserInput());
    }

}
