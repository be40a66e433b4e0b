using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Tasks.Tutorial;

/// <summary>
/// The partner-skill hint: until the player hands in the watched main-line task, a partner in battle whose skill has
/// been ready for a while is pointed at, until the player uses a partner skill or leaves battle.
/// </summary>
public sealed class Special_PartnerTutorial
{
    /// <summary>Seconds a partner's skill stays ready in battle before the hint.</summary>
    public const float HintAfter = 10f;

    /// <summary>The map on which no partner hint is shown.</summary>
    public const int QuietMap = 10004;

    private const int HandedIn = 3;
    private static readonly int[] NeverHinted = [1901002, 1901302];

    private readonly VexaBaseDelegate _onUpdate;
    private readonly Action<int, int> _onTaskStageChange;
    private readonly Action<PartnerConcretizeRet, long> _onPartnerSkill;
    private readonly Action<E_PlayerStateForMusic> _onBattleState;
    private readonly Dictionary<int, float> mCD_IsFull = [];

    public Special_PartnerTutorial()
    {
        _onUpdate = OnUpdate;
        _onTaskStageChange = OnTaskStageChange;
        _onPartnerSkill = (_, _) => OnPartnerSkillUsed();
        _onBattleState = _ => OnBattleStateChanged();
    }

    public bool NeedCheck { get; private set; }

    public bool IsTrigger { get; private set; }

    /// <summary>The partner of the hint shown; 0 for none.</summary>
    public int TriggerIndex { get; private set; }

    public void Init()
    {
        NeedCheck = false;
        IsTrigger = false;
        mCD_IsFull.Clear();
        if (!TaskHelper.IsTaskFinsh(Special_TaskTutorial.WatchedTask))
        {
            NeedCheck = true;
            MonoHelper.AddUpdateListener(_onUpdate, E_ModuleType.CommonBusiness);
        }
        GlobalEvent.TaskStageChange.AddListener(_onTaskStageChange);
        GlobalEvent.OnMsgPartnerConcretizeRet.AddListener(_onPartnerSkill);
        GlobalEvent.onMainPlayerChanageBattleState.AddListener(_onBattleState);
    }

    public void OnRelease()
    {
        MonoHelper.RemoveUpdateListener(_onUpdate, E_ModuleType.CommonBusiness);
        GlobalEvent.TaskStageChange.RemoveListener(_onTaskStageChange);
        GlobalEvent.OnMsgPartnerConcretizeRet.RemoveListener(_onPartnerSkill);
        GlobalEvent.onMainPlayerChanageBattleState.RemoveListener(_onBattleState);
    }

    private void OnUpdate()
    {
        if (!NeedCheck || IsTrigger || !BattleManager.Instance.IsSeverBattleState || GameManager.Instance.GetCurMapId() == QuietMap
            || BusinessManager.Instance.GetPartnerMDMgr() is not { } partners)
        {
            return;
        }
        float now = GameTime.Time;
        foreach (var partner in partners.GetInBattlePatner())
        {
            int id = (int)partner.Index;
            if (Array.IndexOf(NeverHinted, id) >= 0 || LocalDataManager.Instance.GetPartnerDataCell(id) is not { GuidUseSkiOp: true })
            {
                continue;
            }
            if (mCD_IsFull.TryGetValue(id, out float readySince))
            {
                if (now - readySince >= HintAfter)
                {
                    TriggerIndex = id;
                    GlobalEvent.OnShowGuidancePartner.Invoke(id);
                    IsTrigger = true;
                    return;
                }
                continue;
            }
            if (LocalDataManager.Instance.GetParSkillDataCell(id, partner.CurStar) is not { } skill)
            {
                continue;
            }
            GameManager.Instance.GetPartnerSkillCDBySkillID(skill.ParSkill, out int remaining, out _);
            if (remaining <= 0)
            {
                mCD_IsFull[id] = now;
            }
        }
    }

    // The three clearing lines go to the engine's log whether or not information lines are on.
    private void OnPartnerSkillUsed()
    {
        Debuger.Internal_Log("使用伙伴技能清除");
        Reset();
    }

    private void OnBattleStateChanged()
    {
        if (BattleManager.Instance.IsSeverBattleState)
        {
            return;
        }
        Debuger.Internal_Log("非战斗状态清除");
        GlobalEvent.OnShowGuidancePartnerClean.Invoke(0);
        Reset();
    }

    private void OnTaskStageChange(int kind, int taskID)
    {
        if (kind != HandedIn || (uint)taskID != Special_TaskTutorial.WatchedTask)
        {
            return;
        }
        Debuger.Internal_Log("任务完成清除");
        // The frame callback stays until release; it does nothing once nothing needs checking.
        NeedCheck = false;
        GlobalEvent.OnShowGuidancePartnerClean.Invoke(0);
        Reset();
    }

    private void Reset()
    {
        IsTrigger = false;
        TriggerIndex = 0;
        mCD_IsFull.Clear();
    }
}
