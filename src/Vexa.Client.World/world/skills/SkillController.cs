using ProtoMsg;
using SGF;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Views;
using Vexa.Client.World;
using VexaProject.Game.Skill;

namespace Vexa.Client.Skills;

/// <summary>
/// The skill runtime of one unit as far as the unit meets it: the callbacks the unit binds, the running cast, buffs,
/// passives and bullet, the server's replies about them, and the two passes through which every stage effect runs.
/// </summary>
public partial class SkillController
{
    public Action<E_ULayerSubState, AnimParam?>? ActionOnSkillPlayAnim;
    public Action<E_ULayerSubState>? ActionOnSkillAnimation;
    public Action<FxParam>? ActionOnSkillPlayFx;
    public Action<FxParam>? ActionOnSkillStopFx;

    /// <summary>Bound by the unit's view while it is shown.</summary>
    public Action<I_AudioParam>? ActionOnSkillPlayAudio;

    public Action<I_AudioParam>? ActionOnSkillStopAudio;

    /// <summary>(charged count, current stage running ms); scripts listen.</summary>
    public Action<int, double>? ActionOnEnergyCountChange;

    /// <summary>(key, value) a cast writes to its blackboard; scripts listen.</summary>
    public Action<string, object?>? ActionOnBlackBord;

    /// <summary>The client pass: (runtime id, effect, blackboard, frame start, builder, owner, stage recover ms, recovering) → executed.</summary>
    public Func<ulong, I_EffectParam, BaseBlackBoard, bool, ulong, ulong, int, bool, bool>? FuncOnPlayClientSkillEffect;

    /// <summary>The server pass: (runtime id, effect, custom node, blackboard, effect recover ms) → executed.</summary>
    public Func<ulong, I_EffectParam, object?, BaseBlackBoard, int, bool>? FuncOnTryPlayServerSkillEffect;

    public Action<I_EffectParam, BaseBlackBoard, ulong, ulong>? ActionOnSkillStopEffect;
    public Action<int, E_CameraEffectType>? ActionOnPlayCamera;

    /// <summary>(angle, update server, update client, sync view, maximum lerp seconds).</summary>
    public Action<int, bool, bool, bool, float>? ActionOnSkillUpdateRotate;

    public Action? ActionOnSyncServerRotate;
    public Action<float>? ActionOnBulletOffectY;
    public Action<bool>? ActionOnHidden;
    public EnergyStart? ActionOnEnergyStart;
    public EnergyEnd? ActionOnEnergyEnd;
    public StartSkillStage? ActionOnStartSkillStage;
    public EndSkillStage? ActionOnEndSkillStage;
    public BuffCreate? ActionOnBuffCreate;
    public BuffEnd? ActionOnBuffEnd;
    public BuffUpdate? ActionOnBuffUpdate;
    public PassiveCreate? ActionOnPassiveCreate;
    public PassiveEnd? ActionOnPassiveEnd;

    // The buffs, bullet and passives the server runs on the unit; the casts are the controller's own.
    private readonly SkillServerRuns _runs;

    // The skill animation the unit shows now, with its moving and standing alternatives.
    private readonly SkillAnimationRecord _animation;

    // What the movement stick says to the unit's casts and held press.
    private readonly SkillJoyStickInput _joyStick;

    // The casts the unit holds.
    private readonly SkillCastList _castList;

    // The road of a press to a cast or a request.
    private readonly SkillCastPath _castPath;

    // The server's replies about the unit's casts.
    private readonly SkillServerReplies _replies;

    // The presses held back while a cast owns the unit.
    private readonly SkillHeldInputs _inputs;

    // Where each effect of the unit's runs goes: to its cast, or to the handlers the unit binds.
    private readonly SkillEffectRouting _effects;

    /// <summary>Runtime id → running buff.</summary>
    public Dictionary<ulong, SkillBuff> buffDic => _runs.Buffs;

    /// <summary>Runtime id → running passive skill.</summary>
    public Dictionary<ulong, PassiveSkillEntity> passiveSkillDic => _runs.Passives;

    /// <summary>
    /// The runtime that steps this controller, told whenever one of its tables is handed out: whoever takes one may
    /// put something to step into it.
    /// </summary>
    internal SkillDispatcher? Owner { get; set; }

    /// <summary>Whether the step has a cast, buff, bullet or passive to run.</summary>
    internal bool HasStepWork => _castList.HasAny || _runs.HasStepWork;

    /// <summary>Hands a table or run on, telling the runtime that steps this controller that there may be work.</summary>
    internal T NoteStepWork<T>(T made)
    {
        Owner?.MustStep();
        return made;
    }

    public SkillController(VitalSignData? data)
    {
        Data = data;
        _runs = new SkillServerRuns(this);
        _animation = new SkillAnimationRecord(this);
        _joyStick = new SkillJoyStickInput(this);
        _effects = new SkillEffectRouting(this, _runs, serverInputCache);
        _castList = new SkillCastList(this);
        _castPath = new SkillCastPath(this, _clientInputCache);
        _replies = new SkillServerReplies(this, _runs);
        _inputs = new SkillHeldInputs(this, _clientInputCache, _waitSendInputCache, serverInputCache);
    }

    public VitalSignData? Data { get; private set; }

    /// <summary>The active cast, or none.</summary>
    public SkillEntity? CurSkillEntity { get; internal set; }

    /// <summary>The joystick target for aimed skills.</summary>
    public System.Numerics.Vector3 JoyStickTarget => _joyStick.Target;

    /// <summary>Whether any cast of the unit still plays on the client.</summary>
    public bool HasRunningSkill() => _castList.AnyClientRunning();

    /// <summary>The active cast is a client prediction with the reply's runtime id.</summary>
    public bool CheckIsClientUseSkill(SkillUseRet reply) =>
        CurSkillEntity is { IsClientPredict: true } cast && cast.RuntimeID == reply.RuntimeID;

    /// <summary>Starts a predicted cast: it is listed and becomes the active one.</summary>
    public void StartClientSkill(SkillEntity cast)
    {
        cast.IsClientPredict = true;
        SetRunningSkill(cast);
        EnterFirstStage(cast, 0);
        ActionOnStartSkillStage?.Invoke(cast);
    }

    /// <summary>The unit's skill slots, set by its dispatcher.</summary>
    public SkillUnitController? Slots { get; set; }

    /// <summary>
    /// The input settings of a skill: those of the running cast of that skill, else those configured for it in the
    /// unit's slots, else null.
    /// </summary>
    public SkillWheelInfo? GetSkillWheelInfo(int skillId)
    {
        if (GetRunningSkillWheelInfo(skillId) is { } running)
        {
            return running;
        }

        // The slot that holds the skill, an on-demand one included.
        return GetSkillContainer(skillId)?.FindSkillInfo(skillId) is { cfg: { } config } ? new SkillWheelInfo().Init(config) : null;
    }

    /// <summary>The aim of a running cast of the skill whose user input is open; null when none is.</summary>
    public SkillWheelInfo? GetRunningSkillWheelInfo(int skillId) => GetRunningUserInputSkill(skillId)?.GetSkillWheelConfig();

    public void StartEnergy(SkillEntity cast) => ActionOnEnergyStart?.Invoke(cast);

    public void EndEnergy(SkillEntity cast) => ActionOnEnergyEnd?.Invoke(cast);

    /// <summary>The stack count of the running buff of that configuration id; 0 when none runs.</summary>
    public int GetBuffStackCount(long buffId) => _runs.GetBuffStackCount(buffId);

    /// <summary>Drops every handler the unit, its view, the HUD and scripts bound.</summary>
    public void ReleaseAction()
    {
        ActionOnSkillPlayAnim = null;
        ActionOnSkillAnimation = null;
        ActionOnSkillPlayFx = null;
        ActionOnSkillStopFx = null;
        ActionOnSkillPlayAudio = null;
        ActionOnSkillStopAudio = null;
        ActionOnEnergyCountChange = null;
        ActionOnBlackBord = null;
        FuncOnPlayClientSkillEffect = null;
        FuncOnTryPlayServerSkillEffect = null;
        ActionOnSkillStopEffect = null;
        ActionOnPlayCamera = null;
        ActionOnSkillUpdateRotate = null;
        ActionOnSyncServerRotate = null;
        ActionOnBulletOffectY = null;
        ActionOnHidden = null;
        ActionOnSkillUnitUseSkill = null;
        ActionOnStartSkillStage = null;
        ActionOnEndSkillStage = null;
        ActionOnEnergyStart = null;
        ActionOnEnergyEnd = null;
        ActionOnBuffCreate = null;
        ActionOnBuffEnd = null;
        ActionOnBuffUpdate = null;
        ActionOnPassiveCreate = null;
        ActionOnPassiveEnd = null;
    }
}
