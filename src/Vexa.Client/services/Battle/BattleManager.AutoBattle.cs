using System.Globalization;
using ProtoMsg;
using SGF;
using SGF.Time;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Services;

// The fixed-step driver of auto battle: pause, think, fight or travel, and the partner-skill trigger.
public sealed partial class BattleManager
{
    /// <summary>The search radius of the auto-battle enemy, in centimetres.</summary>
    public const int searchEnemyRadio = 1000;

    /// <summary>The slot positions auto battle uses, in the order it tries them.</summary>
    private static readonly int[] skillPoss = [7, 3, 4, 5, 6, 2];

    private readonly List<SkillContainer> _cacheSkillPosContainers = [];
    private readonly List<int> ignoreSkillPosList = [];
    private readonly Dictionary<int, (KeyCode Key, int VKey)> pos2KeyCode = [];
    private readonly Dictionary<int, bool> scene2AutoBattleMap = [];
    private readonly PartnerConcretizeReq m_PartnerConcretizeReq = new();

    private bool dirtyAutoSkill;
    private int thinkingTimes;
    private long partnerThinkingTime;
    private float coolTime;
    private bool isMovingToEnemy;
    private Vector3 movingToTargetPos;

    /// <summary>Entity id of the enemy auto battle fights; 0 for none.</summary>
    public ulong curAutoBattleAtkEntity { get; private set; }

    /// <summary>The main hero's slots at the positions auto battle uses, in the order it tries them.</summary>
    public IReadOnlyList<SkillContainer> cacheSkillPosContainers => _cacheSkillPosContainers;

    /// <summary>Milliseconds during which auto battle does not think.</summary>
    public float CoolTime => coolTime;

    /// <summary>A re-think is due at the next fixed step.</summary>
    public bool AutoSkillsDirty => dirtyAutoSkill;

    /// <summary>A walk towards the enemy is running.</summary>
    public bool IsMovingToEnemy => isMovingToEnemy;

    /// <summary>Whether the map allows auto battle; maps without a level row do.</summary>
    public bool GetSceneOpenAutoBattle(int mapId) => !scene2AutoBattleMap.TryGetValue(mapId, out bool open) || open;

    /// <summary>The per-map switch from the level tables, a later table overwriting an equal id.</summary>
    public void InitOpenAutoBattleSceneData()
    {
        scene2AutoBattleMap.Clear();
        var tables = LocalDataManager.Instance;
        Fill(tables.M_DailyLevel?.StaticDailyLevelDatas, row => (row.ID, row.AutoBattle));
        Fill(tables.M_SecretLevel?.StaticSecretLevelDatas, row => (row.ID, row.AutoBattle));
        Fill(tables.M_MirrorLevel?.StaticMirrorLevelDatas, row => (row.ID, row.AutoBattle));
        Fill(tables.M_PlotLevel?.StaticPlotLevelDatas, row => (row.ID, row.AutoBattle));
        Fill(tables.M_TeamDailyLevel?.StaticTeamDailyLevelDatas, row => (row.ID, row.AutoBattle));
    }

    /// <summary>
    /// While auto battle is switched on, gathers the main hero's slots at the positions auto battle uses, in its order,
    /// skipping positions without a slot; switched off, the cache is left as it is.
    /// </summary>
    public void RefreshCacheSkillPosContainers()
    {
        if (!IsOpenAutoBattle)
        {
            return;
        }

        _cacheSkillPosContainers.Clear();
        if (MainHero?.GetSkillContainerDic() is not { } slots)
        {
            return;
        }

        foreach (int position in skillPoss)
        {
            if (slots.TryGetValue(position, out var slot))
            {
                _cacheSkillPosContainers.Add(slot);
            }
        }
    }

    /// <summary>Abandons the fight walk; a walk of the player's own is left running when auto battle stops.</summary>
    public void BreakCurGotoFightEnemy(bool isStop)
    {
        isMovingToEnemy = false;
        movingToTargetPos = Vector3.Zero;
        dirtyAutoSkill = false;
        thinkingTimes = 0;
        curAutoBattleAtkEntity = 0;
        if (M_MainPlayerCtrl is not { } controller)
        {
            return;
        }

        if (isStop && controller.cur_FindPathType is not (E_FindPathType.AutoBattle or E_FindPathType.AutoBattle_Spawner
            or E_FindPathType.AutoBattle_MonsterPoint or E_FindPathType.AutoBattle_Move2Pos))
        {
            Debuger.Log(string.Format(CultureInfo.InvariantCulture,
                "[AutoBattle] BreakCurGotoFightEnemy 结束自动战斗 FindPathType ---> {0} 不是自动战斗类型,不需要打断寻路", controller.cur_FindPathType));
            return;
        }

        StopWalking(controller);
    }

    /// <summary>One fixed step: count a pause down, think when due, or count idle steps and try a partner skill.</summary>
    public void OnFixedStep()
    {
        if (M_MainPlayerCtrlBase is not { Data: { IsDead: false } } || !IsAutoBattling
            || (autoBattleState & (AutoBattleState.OtherFindingPath | AutoBattleState.HoldOn | AutoBattleState.HoldOn_AVG)) != 0)
        {
            return;
        }

        if (coolTime > 0)
        {
            coolTime -= TimeUtils.FixedDeltaTime;
            if (coolTime <= 0)
            {
                coolTime = 0;
                dirtyAutoSkill = true;
            }

            return;
        }

        if (dirtyAutoSkill)
        {
            dirtyAutoSkill = false;
            SearchEnemyFight();
            return;
        }

        if (++thinkingTimes >= THINKING_FREQUENCY)
        {
            thinkingTimes = 0;
            dirtyAutoSkill = true;
        }

        long now = TimeUtils.ClientNowStampMilli;
        if (isPartnerAutoBattleOpen && now - partnerThinkingTime > PARTNER_THINKING_TIME)
        {
            partnerThinkingTime = now;
            TriggerPartnerSkill();
        }
    }

    /// <summary>The think step: fight the enemy there is, else travel.</summary>
    public void SearchEnemyFight()
    {
        if (SearchEnemy())
        {
            GotoFightEnemy();
        }
        else
        {
            GotoTargetPos();
        }
    }

    /// <summary>Uses the first slot that reaches the enemy, or walks into the first usable slot's range.</summary>
    public void GotoFightEnemy()
    {
        movingToTargetPos = Vector3.Zero;
        ignoreSkillPosList.Clear();
        var first = GetAutoBattleCanUseSkillContainer(null);
        if (first is null || MainHero is not { } hero || GameManager.Instance.GetEntityCtr(curAutoBattleAtkEntity)?.M_Curr is not { } enemy)
        {
            return;
        }

        var from = hero.Position();
        var to = enemy.Position();
        double sqrDistance = SqrHorizontal(from, to);
        for (var slot = first; slot is not null; slot = GetAutoBattleCanUseSkillContainer(ignoreSkillPosList))
        {
            if (slot.CurShowSkillInfo?.CheckIsSkillArea(sqrDistance, enemy.ModelRadius) != true)
            {
                break;
            }

            if (AutoBattleUseSkill(slot))
            {
                ignoreSkillPosList.Clear();
                return;
            }

            ignoreSkillPosList.Add(slot.PosID);
        }

        ignoreSkillPosList.Clear();
        if (isMovingToEnemy)
        {
            return;
        }

        WalkIntoRange(from, to, (first.CurShowSkillInfo?.SkillAutoUseDistance ?? 0f) / 100f);
    }

    /// <summary>
    /// The first cached slot (order 7, 3, 4, 5, 6, 2) not ignored, not excluded, clickable, usable by auto battle and
    /// with a key; none while the hero runs an active skill that is not a normal attack.
    /// </summary>
    public SkillContainer? GetAutoBattleCanUseSkillContainer(List<int>? ignoreList)
    {
        if (MainHero?.skillController is not { } skills || IsActiveSkillOtherThanNormal(skills))
        {
            return null;
        }

        foreach (var slot in _cacheSkillPosContainers)
        {
            if (ignoreList?.Contains(slot.PosID) != true && !ForbidSkillPoss.Contains(slot.PosID) && slot.IsSkillCanClick()
                && skills.CheckCanAutoBattleUseSkill(slot) && pos2KeyCode.ContainsKey(slot.PosID))
            {
                return slot;
            }
        }

        return null;
    }

    /// <summary>
    /// Presses the slot's key as a forced virtual key. The use succeeded when the key went out and the slot is the
    /// normal attack, needs no active stage, or is no longer usable right after the press. A failed special slot
    /// pauses for auto battle. No key is pressed in a cutscene or before a map change has settled.
    /// </summary>
    public bool AutoBattleUseSkill(SkillContainer slot)
    {
        dirtyAutoSkill = false;
        bool pressed = pos2KeyCode.TryGetValue(slot.PosID, out var key) && MayPressKeys()
            && InputManager.Instance.DispatchVKey(key.VKey, 2f, true);
        bool used = pressed && (slot.PosID == 2 || !slot.IsNeedActive()
            || MainHero?.skillController?.CheckCanAutoBattleUseSkill(slot) != true);
        if (!used && !slot.IsNormalSkill)
        {
            slot.MarkAutoBattleCD();
        }

        return used;
    }

    /// <summary>Sends the partner-skill request for the partner auto battle may use, when there is one.</summary>
    public void TriggerPartnerSkill()
    {
        if (GetCanUsePartner() is not { } partner)
        {
            return;
        }

        m_PartnerConcretizeReq.Index = partner.Index;
        NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeLobby, m_PartnerConcretizeReq);
    }

    /// <summary>
    /// The partner whose skill auto battle may trigger: only while the main player is in the server's battle, not while
    /// the partner on the field stands out of battle, and the first partner in play not on the field, alive, with its
    /// star's skill row and no cool-down left.
    /// </summary>
    public PartnerMD? GetCanUsePartner()
    {
        if (!IsSeverBattleState)
        {
            return null;
        }

        var partners = PartnerManager.Instance.GetInPlayedPartners();
        var onField = PartnerManager.Instance.CurConcretizationPartner?.M_Curr;
        if (onField is not null && partners.Exists(partner => partner?.State == PartnerState.Concretization)
            && onField.Data is not { IsBattleStateServer: true })
        {
            return null;
        }

        foreach (var partner in partners)
        {
            if (partner is null || partner.State == PartnerState.Concretization || partner.CurHp == 0)
            {
                continue;
            }

            if (LocalDataManager.Instance.GetParSkillDataCell((int)partner.Index, partner.CurStar) is not { } row)
            {
                Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "{0} ,准备触发伙伴_{1} index: {2} , star: {3} 技能 找不到配置!!!",
                    AUTOBATTLEKEY, partner.ID, partner.Index, partner.CurStar));
                continue;
            }

            GameManager.Instance.GetPartnerSkillCDBySkillID(row.ParSkill, out int current, out _);
            if (current <= 0)
            {
                return partner;
            }
        }

        return null;
    }

    private static void Fill<TRow>(Dictionary<int, TRow?>? rows, Func<TRow, (int Id, bool AutoBattle)> read, Dictionary<int, bool> into)
        where TRow : class
    {
        foreach (var row in rows?.Values ?? Enumerable.Empty<TRow?>())
        {
            if (row is not null)
            {
                var (id, autoBattle) = read(row);
                into[id] = autoBattle;
            }
        }
    }

    private void Fill<TRow>(Dictionary<int, TRow?>? rows, Func<TRow, (int Id, bool AutoBattle)> read) where TRow : class =>
        Fill(rows, read, scene2AutoBattleMap);

    /// <summary>The slot keys from the SkillPosSet rows: a key name the engine knows, other than none.</summary>
    private void InitSlotKeys()
    {
        pos2KeyCode.Clear();
        foreach (var (position, row) in LocalDataManager.Instance.M_SkillPosSetData?.StaticSkillPosSetDatas ?? [])
        {
            if (row?.KeyCode is { Length: > 0 } name && Enum.TryParse<KeyCode>(name, true, out var key) && key != 0)
            {
                pos2KeyCode[position] = (key, (int)key);
            }
        }
    }

    private static bool MayPressKeys() =>
        GameManager.Instance.GetMapChanageIsSuccess() && !InputManager.Instance.Conditions.IsPlayTimeLine();

    // The active cast is a normal attack when a normal-attack slot of the hero holds its skill.
    private static bool IsActiveSkillOtherThanNormal(SkillController skills)
    {
        if (skills.CurSkillEntity is not { } active)
        {
            return false;
        }

        foreach (var slot in MainHero?.GetSkillContainerDic()?.Values ?? Enumerable.Empty<SkillContainer>())
        {
            if (slot.IsNormalSkill && slot.SkillInfos.Exists(skill => skill.skillId == active.SkillID))
            {
                return false;
            }
        }

        return true;
    }

    private void WalkIntoRange(Vector3 from, Vector3 to, float approach)
    {
        var offset = to - from;
        var direction = offset.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(offset);
        var point = to - approach * direction;
        if (FindPathManager.Instance.FindDistanceValidPoint(point, approach, out var valid))
        {
            point = valid;
        }

        if (M_MainPlayerCtrl is not { } controller)
        {
            return;
        }

        isMovingToEnemy = true;
        bool started = controller.TryFindPath(point, approach, _ =>
        {
            isMovingToEnemy = false;
            dirtyAutoSkill = true;
        }, false, false, E_FindPathType.AutoBattle);
        if (!started)
        {
            isMovingToEnemy = false;
        }
    }

    private static double SqrHorizontal(Vector3 a, Vector3 b)
    {
        double dx = b.X - a.X;
        double dz = b.Z - a.Z;
        return dx * dx + dz * dz;
    }
}
