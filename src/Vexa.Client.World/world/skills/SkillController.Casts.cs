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

    /// <summary>Runtime ids the id generator skips.</summary>
    public HashSet<ulong> clientRuntimeIDRecord => _runtimeIds.Taken;

    /// <summary>All casts of the unit, predicted and confirmed, in creation order.</summary>
    public List<SkillEntity> skillEntities => _castList.All;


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
    public E_UseSkillResult UseSkill(SkillContainer slot, SkillUseReq request, E_UseSkillType useType, int enterStageTime, float argument) =>
        _castPath.UseSkill(slot, request, useType, enterStageTime, argument);

    /// <summary>The cast check: the slot's own, then a pet skill, then how the press meets the running casts.</summary>
    public E_UseSkillResult CheckCanUseSkill(SkillContainer slot, int skillId, E_UseSkillType useType) => _castPath.CheckCanUseSkill(slot, skillId, useType);

    /// <summary>Sends a new cast and, when the client predicts, starts it at once.</summary>
    public E_UseSkillResult UseNewSkill(SkillInfo? skill, SkillUseReq request, int enterStageTime) => _castPath.UseNewSkill(skill, request, enterStageTime);

    /// <summary>Fills the request's time, attack speed and position and, when asked, a new client runtime id.</summary>
    public void FormatSkillUseReq(SkillUseReq request, bool useNewId) => _castPath.FormatSkillUseReq(request, useNewId);

    /// <summary>The next client runtime id, skipping those recorded as taken.</summary>
    public ulong GetNextID() => _runtimeIds.Next();

    /// <summary>Sends a use request, stamped now: a partner's through its own message naming the partner.</summary>
    public void SendPreUseSkillReq(SkillUseReq request) => _castPath.SendPreUseSkillReq(request);

    public void SendSkillQuit(SkillEntity cast) => SkillUseRequests.Send(new SkillQuitReq { RuntimeID = cast.RuntimeID });

    /// <summary>Breaks the active cast on the client's behalf.</summary>
    public void ClientBreakActiveSkill(E_ClientSkillEndType endType) => BreakSkillEntity(CurSkillEntity, endType);

    /// <summary>Ends a cast, or only its current stage, by why the client breaks it.</summary>
    public void BreakSkillEntity(SkillEntity? cast, E_ClientSkillEndType endType) => _castPath.BreakSkillEntity(cast, endType);

    /// <summary>Whether auto-battle may use the slot now: not during its pause, and only when a press would start or play something.</summary>
    public bool CheckCanAutoBattleUseSkill(SkillContainer slot) => _castPath.CheckCanAutoBattleUseSkill(slot);

    public SkillEntity? GetRunningSkill(ulong runtimeId) => _castList.Running(runtimeId);

    public bool HasRunningSkill(ulong runtimeId) => GetRunningSkill(runtimeId) is not null;

    public SkillEntity? GetRunningSkillID(int skillId) => _castList.RunningOfSkill(skillId);

    public bool HasRunningSkillID(int skillId) => GetRunningSkillID(skillId) is not null;

    /// <summary>Whether a running cast of that skill has a user input open.</summary>
    public bool HasRunningSkillUserInput(int skillId) =>
        _castList.HasOpenInput(skillId);

    /// <summary>The active cast when it is of that skill with an input open, else the first client-running one that is.</summary>
    public SkillEntity? GetRunningUserInputSkill(int skillId)
    {
        if (CurSkillEntity is { } active && active.SkillID == skillId && active.CheckIsOpenUserInput())
        {
            return active;
        }
        return _castList.RunningWithOpenInput(skillId);
    }

}
