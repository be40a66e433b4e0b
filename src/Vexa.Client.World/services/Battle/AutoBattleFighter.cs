using System.Globalization;
using SGF;
using SGF.Time;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Services;

/// <summary>
/// The fixed-step driver of auto battle: count a pause down, think when due (fight the enemy there is, else travel),
/// press the hero's slots or walk into their range, and give the partner trigger its turn.
/// </summary>
internal sealed class AutoBattleFighter(
    AutoBattleRun run,
    AutoBattleFlags flags,
    AutoBattleSlots slots,
    ForbiddenSkillPositions forbidden,
    AutoBattleEnemySearch enemies,
    AutoBattleTravel travel,
    PartnerSkillTrigger partner)
{
    private readonly List<int> _ignoreSkillPosList = [];
    private int _thinkingTimes;

    /// <summary>A walk towards the enemy is running.</summary>
    public bool IsMovingToEnemy { get; private set; }

    /// <summary>One fixed step: count a pause down, think when due, or count idle steps and try a partner skill.</summary>
    public void OnFixedStep()
    {
        if (BattlePlayer.Controller is not { Data: { IsDead: false } } || !flags.IsAutoBattling || flags.IsPaused)
        {
            return;
        }

        if (run.CoolTime > 0)
        {
            run.CoolTime -= TimeUtils.FixedDeltaTime;
            if (run.CoolTime <= 0)
            {
                run.CoolTime = 0;
                run.Dirty = true;
            }

            return;
        }

        if (run.Dirty)
        {
            run.Dirty = false;
            SearchEnemyFight();
            return;
        }

        if (++_thinkingTimes >= BattleManager.THINKING_FREQUENCY)
        {
            _thinkingTimes = 0;
            run.Dirty = true;
        }

        partner.Think();
    }

    /// <summary>The think step: fight the enemy there is, else travel.</summary>
    public void SearchEnemyFight()
    {
        if (enemies.SearchEnemy())
        {
            GotoFightEnemy();
        }
        else
        {
            travel.GotoTargetPos();
        }
    }

    /// <summary>Abandons the fight walk; a walk of the player's own is left running when auto battle stops.</summary>
    public void BreakCurGotoFightEnemy(bool isStop)
    {
        IsMovingToEnemy = false;
        run.MovingToTargetPos = Vector3.Zero;
        run.Dirty = false;
        _thinkingTimes = 0;
        run.EnemyId = 0;
        if (BattlePlayer.Group is not { } controller)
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

        BattlePlayer.StopWalking(controller);
    }

    /// <summary>Uses the first slot that reaches the enemy, or walks into the first usable slot's range.</summary>
    public void GotoFightEnemy()
    {
        run.MovingToTargetPos = Vector3.Zero;
        _ignoreSkillPosList.Clear();
        var first = GetAutoBattleCanUseSkillContainer(null);
        if (first is null || BattlePlayer.Hero is not { } hero || GameManager.Instance.GetEntityCtr(run.EnemyId)?.M_Curr is not { } enemy)
        {
            return;
        }

        var from = hero.Position();
        var to = enemy.Position();
        double sqrDistance = BattleGeometry.SqrHorizontal(from, to);
        for (var slot = first; slot is not null; slot = GetAutoBattleCanUseSkillContainer(_ignoreSkillPosList))
        {
            if (slot.CurShowSkillInfo?.CheckIsSkillArea(sqrDistance, enemy.ModelRadius) != true)
            {
                break;
            }

            if (AutoBattleUseSkill(slot))
            {
                _ignoreSkillPosList.Clear();
                return;
            }

            _ignoreSkillPosList.Add(slot.PosID);
        }

        _ignoreSkillPosList.Clear();
        if (IsMovingToEnemy)
        {
            return;
        }

        // The hero goes round the enemy's body: a walk to a point inside the two bodies' radii would never arrive.
        float approach = (first.CurShowSkillInfo?.SkillAutoUseDistance ?? 0f) / 100f;
        WalkIntoRange(from, to, MathF.Max(approach, enemy.ModelRadius + hero.ModelRadius));
    }

    /// <summary>
    /// The first cached slot (order 7, 3, 4, 5, 6, 2) not ignored, not excluded, clickable, usable by auto battle and
    /// with a key; none while the hero runs an active skill that is not a normal attack.
    /// </summary>
    public SkillContainer? GetAutoBattleCanUseSkillContainer(List<int>? ignoreList)
    {
        if (BattlePlayer.Hero?.skillController is not { } skills || IsActiveSkillOtherThanNormal(skills))
        {
            return null;
        }

        foreach (var slot in slots.Cached)
        {
            if (ignoreList?.Contains(slot.PosID) != true && !forbidden.Contains(slot.PosID) && slot.IsSkillCanClick()
                && skills.CheckCanAutoBattleUseSkill(slot) && slots.HasKey(slot.PosID))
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
        run.Dirty = false;
        // Forced, as a player's press that skips the input service's own checks.
        bool pressed = slots.TryGetKey(slot.PosID, out var key) && InputManager.Instance.DispatchVKey(key.VKey, 2f, true);
        bool used = pressed && (slot.PosID == 2 || !slot.IsNeedActive()
            || BattlePlayer.Hero?.skillController?.CheckCanAutoBattleUseSkill(slot) != true);
        if (!used && !slot.IsNormalSkill)
        {
            slot.MarkAutoBattleCD();
        }

        return used;
    }

    // The active cast is a normal attack when a normal-attack slot of the hero holds its skill.
    private static bool IsActiveSkillOtherThanNormal(SkillController skills)
    {
        if (skills.CurSkillEntity is not { } active)
        {
            return false;
        }

        foreach (var slot in BattlePlayer.Hero?.GetSkillContainerDic()?.Values ?? Enumerable.Empty<SkillContainer>())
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

        if (BattlePlayer.Group is not { } controller)
        {
            return;
        }

        IsMovingToEnemy = true;
        bool started = controller.TryFindPath(point, approach, _ =>
        {
            IsMovingToEnemy = false;
            run.Dirty = true;
        }, false, false, E_FindPathType.AutoBattle);
        if (!started)
        {
            IsMovingToEnemy = false;
        }
    }
}
