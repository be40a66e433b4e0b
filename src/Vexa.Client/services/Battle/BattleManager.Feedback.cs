using ProtoMsg;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Skills;
using Vexa.Client.World;
using VexaProject.Game.Skill.Utils;
using VexaProject.Service.LocalData;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Services;

// Combat feedback: the floating numbers of the fights the main player takes part in, relation icons, the boss panel
// and the job-transfer window.
public sealed partial class BattleManager
{
    /// <summary>Seconds the boss panel stays after its unit went out of range.</summary>
    public const float BossPanelCloseSeconds = 3f;

    public const string TransJobFinishWindow = "TransJob/Prefab/TransJobFinishWindow";

    private const float TransJobWindowDelay = 1.5f;
    private const uint BossActMarkBit = 8;

    /// <summary>The current map's scene grid size in metres; plugged in by the maps, which lie above the services.</summary>
    public static Func<float> SceneGridSize { get; set; } = () => DefaultSceneGridSize;

    /// <summary>The grid size of a map without scene document.</summary>
    public const float DefaultSceneGridSize = 15f;

    /// <summary>Opens a window by template path with an argument; plugged in by the UI, which lies above the services.</summary>
    public static Action<string, object?>? OpenWindow { get; set; }

    /// <summary>The running index given to each number entity.</summary>
    public ulong DamageIndex { get; private set; }

    /// <summary>The draw order counter of damage texts.</summary>
    public int TextRenderQueue { get; set; }

    /// <summary>The unit whose boss panel shows, or none.</summary>
    public NPCEntityBase? m_ShowBossPanelEntity { get; private set; }

    public NPCEntityBase? ShowBossPanelEntity => m_ShowBossPanelEntity;

    /// <summary>The panel's delayed close is running.</summary>
    public bool IsOpenDelayCloseEnemyPanel { get; private set; }

    /// <summary>Seconds left before the panel closes.</summary>
    public float DelayCloseCountdown { get; private set; } = BossPanelCloseSeconds;

    /// <summary>The overhead bar's sprites for a relation to the main player.</summary>
    public static EntityRelationIconSet? GetEntityRelationIconPath(E_EntityRelationType relation) => EntityRelationIconSet.Of(relation);

    /// <summary>The damage-number sprite sheet of the current language.</summary>
    public static string CurLanguageBattleSprite =>
        VexaProject.Service.Language.LanguageManager.Instance.GetLanguageStr() == "en" ? "Fonts/Text/DamageTextNum_en" : "Fonts/Text/DamageTextNum_cn";

    /// <summary>The fight concerns the main player: it or one of its summons is the attacked unit, the builder or the owner.</summary>
    public bool GetPlayDamage(ulong attackedId, ulong builderId, ulong ownerId)
    {
        ulong main = GameManager.Instance.mainPlayerId;
        return attackedId == main || builderId == main || ownerId == main
            || GetEntityIdIsMainPlayerSummon(attackedId) || GetEntityIdIsMainPlayerSummon(builderId) || GetEntityIdIsMainPlayerSummon(ownerId);
    }

    public bool GetEntityIdIsMainPlayerSummon(ulong entityId) =>
        GameManager.Instance.GetEntityCtr(entityId)?.M_Curr is { M_IsMainPlayerSummon: true };

    /// <summary>
    /// The kind of a hurt from its per-kind shares: physical or magic by the larger positive share, replaced by the
    /// largest positive elemental share when there is one (the first on ties); physical for fewer than three shares.
    /// </summary>
    public static E_HurtType GetHurtType(IReadOnlyList<long> shares)
    {
        if (shares.Count < 3)
        {
            return E_HurtType.Hurt_Physic;
        }

        int kind = LargestPositive(shares, 1, 3) ?? (int)E_HurtType.Hurt_Physic;
        if (shares.Count >= 4 && LargestPositive(shares, 3, shares.Count) is { } element)
        {
            kind = element;
        }

        return (E_HurtType)kind;
    }

    /// <summary>The numbers of one hurt: damage, shield, life steal on the owner, thorns; a miss shows one 0.</summary>
    public void OnHurtData(HurtData hurt, List<string>? extraTexts, ulong builderId, ulong ownerId, int flutteringWordsId, E_StageType stageType)
    {
        if (hurt is null || hurt.TargetID == 0 || !GetPlayDamage(hurt.TargetID, builderId, ownerId))
        {
            return;
        }

        var attacked = Controller(hurt.TargetID);
        var attacker = Controller(ownerId);
        var builder = Controller(builderId);
        if (!hurt.Ishit)
        {
            ShowNumber(new DamageData(hurt.TargetID, hurt.IsCrit, false, 0, E_HurtType.Hurt_Physic, string.Empty), extraTexts, attacked, attacker, builder,
                flutteringWordsId, stageType);
            return;
        }

        if (hurt.TypeHurtList.Count > 0 && hurt.TypeHurtList[0] > 0)
        {
            ShowNumber(new DamageData(hurt.TargetID, hurt.IsCrit, true, hurt.TypeHurtList[0], GetHurtType(hurt.TypeHurtList), string.Empty), extraTexts,
                attacked, attacker, builder, flutteringWordsId, stageType);
        }

        if (hurt.ShieldValue > 0)
        {
            ShowNumber(new DamageData(hurt.TargetID, hurt.IsCrit, true, hurt.ShieldValue, E_HurtType.ShieldValue, string.Empty), extraTexts,
                attacked, attacker, builder, flutteringWordsId, stageType);
        }

        if (hurt.SuckBlood > 0)
        {
            ShowNumber(new DamageData(ownerId, hurt.IsCrit, true, hurt.SuckBlood, E_HurtType.SuckBlood, string.Empty), extraTexts,
                attacker, attacker, builder, flutteringWordsId, stageType);
        }

        if (hurt.ThornsBlood > 0)
        {
            ShowNumber(new DamageData(hurt.TargetID, hurt.IsCrit, true, hurt.ThornsBlood, E_HurtType.ThornsBlood, string.Empty), extraTexts,
                attacked, attacker, builder, flutteringWordsId, stageType);
        }
    }

    /// <summary>The number of one cure of a fight the main player takes part in.</summary>
    public void OnHurtData(CureData cure, ulong builderId, ulong ownerId)
    {
        if (cure is null || cure.TargetID == 0 || !GetPlayDamage(cure.TargetID, builderId, ownerId))
        {
            return;
        }

        ShowNumber(new DamageData(cure.TargetID, cure.IsCrit, true, cure.Cure, E_HurtType.SuckBlood, string.Empty), null,
            Controller(cure.TargetID), Controller(ownerId), null, 0, E_StageType.None);
    }

    /// <summary>A heal number on the owner, whoever it is.</summary>
    public void OnCureFloatingText(long amount, ulong ownerEntityId)
    {
        var owner = Controller(ownerEntityId);
        ShowNumber(new DamageData(ownerEntityId, false, true, amount, E_HurtType.SuckBlood, string.Empty), null, owner, owner, null, 0, E_StageType.None);
    }

    /// <summary>A text (a buff's) on a unit of a fight the main player takes part in.</summary>
    public void PlayDamageText(ulong targetId, ulong builderId, ulong ownerId, string text, int textId)
    {
        if (GetPlayDamage(targetId, builderId, ownerId))
        {
            ShowNumber(new DamageData(0, false, true, 0, E_HurtType.Hurt_Physic, text), null, Controller(targetId), Controller(ownerId),
                Controller(builderId), textId, E_StageType.None);
        }
    }

    /// <summary>Shows the unit in the boss panel when it may show there; none hides the panel.</summary>
    public void SetShowBossPanelEntity(NPCEntityBase? unit)
    {
        if (unit is not null && (unit.Data is { IsForbidSelect: true } || ReferenceEquals(unit, m_ShowBossPanelEntity) || !MayShowBossPanel(unit)))
        {
            return;
        }

        GlobalEvent.onEnemyInfo.Invoke(unit!);
        m_ShowBossPanelEntity = unit;
        IsOpenDelayCloseEnemyPanel = false;
    }

    /// <summary>The main player moved: a shown unit out of range starts the close, else the nearest boss in range shows.</summary>
    public void OnMainPlayMove()
    {
        if (IsSecretMap || MainHero is not { } hero)
        {
            return;
        }

        if (m_ShowBossPanelEntity is { } shown)
        {
            if (Vector3.Distance(hero.Position(), shown.Position()) > BossPanelLimit)
            {
                StartDelayClose();
            }
        }
        else if (GameManager.Instance.GetCloestBoss() is { } boss && Vector3.Distance(hero.Position(), boss.Position()) < BossPanelLimit)
        {
            SetShowBossPanelEntity(boss);
        }
    }

    /// <summary>A boss moved: it takes the panel when in range and nearer than an unmarked shown unit, or closes when it went out of range.</summary>
    public void DistanceSetEnemy(NPCEntityBase boss)
    {
        if (MainHero is not { } hero)
        {
            return;
        }

        float distance = Vector3.Distance(hero.Position(), boss.Position());
        if (m_ShowBossPanelEntity is not { } shown)
        {
            if (distance < BossPanelLimit || IsSecretMap)
            {
                SetShowBossPanelEntity(boss);
            }

            return;
        }

        if (IsSecretMap)
        {
            return;
        }

        if (ReferenceEquals(shown, boss))
        {
            if (distance > BossPanelLimit)
            {
                StartDelayClose();
            }
        }
        else if (!shown.IsCheckedEntity && distance < BossPanelLimit && Vector3.Distance(hero.Position(), shown.Position()) < distance)
        {
            SetShowBossPanelEntity(boss);
        }
    }

    /// <summary>One world step of the panel's delayed close.</summary>
    public void EnterFrame(int frameIndex)
    {
        if (!IsOpenDelayCloseEnemyPanel)
        {
            return;
        }

        if (DelayCloseCountdown > 0)
        {
            DelayCloseCountdown -= Vexa.Engine.GameTime.FixedDeltaTime;
        }

        if (DelayCloseCountdown <= 0)
        {
            SetShowBossPanelEntity(null);
        }
    }

    // The limit of the boss panel: the scene grid size minus 2 m.
    private static float BossPanelLimit => SceneGridSize() - 2f;

    private static bool IsSecretMap => GameManager.Instance.GetCurMapType() == SpaceType.SpaceSercet;

    private static EntityCtrlBase? Controller(ulong entityId) => entityId == 0 ? null : GameManager.Instance.GetEntityCtr(entityId);

    private static int? LargestPositive(IReadOnlyList<long> shares, int from, int to)
    {
        int? best = null;
        for (int i = from; i < to; i++)
        {
            if (shares[i] > 0 && (best is null || shares[i] > shares[best.Value]))
            {
                best = i;
            }
        }

        return best;
    }

    private static bool MayShowBossPanel(NPCEntityBase unit)
    {
        if (unit.Data is not { } data)
        {
            return true;
        }

        switch (unit.EntityType)
        {
            case E_EntityType.Monster or E_EntityType.GVEBoss or E_EntityType.Robot:
                var row = LocalDataManager.Instance.GetMonsterDataCell(unit.ConfigIndex);
                return row is null || row.MonType == 3 || data.IsGVEBoss || (data.ActMark & BossActMarkBit) != 0;
            case 0 or E_EntityType.RoomSpace or E_EntityType.Player or E_EntityType.Npc or E_EntityType.BulletEntity or E_EntityType.Interact
                or E_EntityType.Summon or E_EntityType.Partner or E_EntityType.ClientSummon:
                return SkillUtils.GetEntityIsMainPlayerEnemy(unit);
            default:
                return true;
        }
    }

    private void StartDelayClose()
    {
        DelayCloseCountdown = BossPanelCloseSeconds;
        IsOpenDelayCloseEnemyPanel = true;
    }

    private void ShowNumber(DamageData number, List<string>? extraTexts, EntityCtrlBase? attacked, EntityCtrlBase? attacker, EntityCtrlBase? builder,
        int textId, E_StageType stageType)
    {
        var entity = EntityFactory.InstanceEntity<DamageEntity>();
        entity.InitIndex(DamageIndex);
        entity.Create(number, extraTexts, attacked, attacker, builder, textId, stageType);
        DamageIndex = DamageIndex >= ulong.MaxValue - 1 ? 0 : DamageIndex + 1;
    }

    private void OnTransJobRet(MessageHandleData data)
    {
        if (data.data is TransJobRet { Success: true } reply)
        {
            int job = reply.Job;
            DelayInvoker.DelayInvoke("TransJobRet", TransJobWindowDelay, _ => OpenWindow?.Invoke(TransJobFinishWindow, job));
        }
    }
}
