using ProtoMsg;
using SGF;
using SGF.UI.Framework;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.World;
using VexaProject.Game.Skill.Utils;
using VexaProject.Service.LocalData;

namespace Vexa.Client.UI;

/// <summary>
/// What the main player faces: the enemy panel with the boss-rank and field-boss damage widgets beside it, and the
/// lock-on arrow; the world-level request and its notice.
/// </summary>
public partial class VexaWorldPage
{
    public const string EnemyInfoWidgetPath = "VexaWorld/EnemyInfoWidget";
    public const string ArrowLockAtWidgetPath = "VexaWorld/ArrowLockAtWidget";
    public const string WorldLvUpWidgetPath = "VexaWorld/Prefab/WorldLvUpWidget";
    private const string SetEnemyInfoFunction = "SetEnemyInfo";
    private const uint FieldBossMark = 8;
    private const int EliteMonsterType = 2;

    private bool _enemyWidgetPending;
    private Action<NPCEntityBase>? _onEnemyInfo;
    private MessageHandle? _onWorldLevelRet;

    /// <summary>The enemy the panel shows, or null.</summary>
    public NPCEntityBase? m_EnemyNpcEntityBase { get; private set; }

    /// <summary>The enemy panel once its script widget has arrived.</summary>
    public LuaUIWidget? M_EnemyInfoWidget { get; private set; }

    public LuaUICall2? m_LuaFunSetEnemyInfo { get; private set; }

    /// <summary>
    /// The entity the enemy panel shows for a selection, or null: an enemy of the main player; of the monster kinds
    /// only a real (not robot) elite or boss, a guild boss or a field boss.
    /// </summary>
    public static NPCEntityBase? EnemyShownFor(NPCEntityBase? entity)
    {
        if (entity?.Data is not { } data || !SkillUtils.GetEntityIsMainPlayerEnemy(entity))
        {
            return null;
        }

        return data.EntityType switch
        {
            E_EntityType.RoomSpace or E_EntityType.Player or E_EntityType.Npc or E_EntityType.BulletEntity or E_EntityType.Interact
                or E_EntityType.Summon or E_EntityType.Partner or E_EntityType.ClientSummon => entity,
            E_EntityType.Monster or E_EntityType.GVEBoss or E_EntityType.Robot when !data.IsRobot
                && LocalDataManager.Instance.GetMonsterDataCell(entity.ConfigIndex) is { } row
                && (row.MonType >= EliteMonsterType || data.IsGVEBoss || (data.ActMark & FieldBossMark) != 0) => entity,
            _ => null,
        };
    }

    /// <summary>Shows the selection on the enemy panel and opens or closes the widgets that go with it.</summary>
    public void OpenEnemyInfoWidget(NPCEntityBase? entity)
    {
        var enemy = EnemyShownFor(entity);
        m_EnemyNpcEntityBase = enemy;
        if (m_LuaFunSetEnemyInfo is { } setEnemy && M_EnemyInfoWidget?.scriptEnv is { } script)
        {
            setEnemy(script, enemy);
        }
        else if (enemy is not null && !_enemyWidgetPending)
        {
            _enemyWidgetPending = true;
            UIManager.Instance.OpenWidgetAsync(EnemyInfoWidgetPath, OnEnemyWidgetArrived, arg: enemy, parent: M_TopCentreRoot, isInHudWhiteList: true);
        }

        var modules = ModuleManager.Instance;
        if (enemy?.Data is not { } data)
        {
            modules.SendMessage(EventBossRankModuleScript.Id, EventBossRankModuleScript.OnCloseBossRank, []);
            modules.SendMessage(WildBossModuleScript.Id, WildBossModuleScript.OnCloseWildBossDamageWidget, []);
            OpenEnemyArrowLoockAtWidget(null);
            return;
        }

        if (data.IsGVEBoss)
        {
            modules.SendMessage(EventBossRankModuleScript.Id, EventBossRankModuleScript.OnOpenBossRank, [data.M_EntityID]);
        }

        if ((data.ActMark & FieldBossMark) != 0)
        {
            modules.SendMessage(WildBossModuleScript.Id, WildBossModuleScript.OnOpenWildBossDamageWidget,
                [data.M_EntityID, M_TopCentreRoot, enemy.ConfigIndex, GameManager.Instance.GetCurMapId(), GameManager.Instance.GetCurServerID()]);
        }
        else
        {
            modules.SendMessage(WildBossModuleScript.Id, WildBossModuleScript.OnCloseWildBossDamageWidget, []);
        }

        OpenEnemyArrowLoockAtWidget(enemy);
    }

    public void OpenEnemyArrowLoockAtWidget(NPCEntityBase? entity) =>
        UIManager.Instance.OpenWidgetAsync(ArrowLockAtWidgetPath, arg: entity, parent: M_MiddleCentreRoot);

    // A widget that arrives without its script function leaves the binding empty, so the next selection opens it again.
    private void OnEnemyWidgetArrived(UIWidget? widget)
    {
        _enemyWidgetPending = false;
        if (widget is not LuaUIWidget scripted)
        {
            return;
        }

        M_EnemyInfoWidget = scripted;
        m_LuaFunSetEnemyInfo = scripted.scriptEnv is { } script ? LuaCallables.Call2(script, SetEnemyInfoFunction) : null;
        if (m_LuaFunSetEnemyInfo is { } setEnemy && scripted.scriptEnv is { } env)
        {
            setEnemy(env, m_EnemyNpcEntityBase);
        }
    }

    private void BindEnemy()
    {
        GlobalEvent.onEnemyInfo.AddListener(_onEnemyInfo ??= OpenEnemyInfoWidget);
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.WorldLevelRetID, _onWorldLevelRet ??= OnWorldLevelRet, this);
    }

    private void UnbindEnemy()
    {
        if (_onEnemyInfo is not null)
        {
            GlobalEvent.onEnemyInfo.RemoveListener(_onEnemyInfo);
        }

        if (_onWorldLevelRet is not null)
        {
            NetworkManager.Instance.OffDirectMessage(MsgIDEnum.WorldLevelRetID, _onWorldLevelRet, this);
        }
    }

    /// <summary>Asks the lobby for the world level.</summary>
    public void SendWorldLevelReq() =>
        NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeLobby, new WorldLevelReq());

    /// <summary>A world level not yet confirmed is announced by its notice.</summary>
    public void OnWorldLevelRet(MessageHandleData data)
    {
        if (data.data is not WorldLevelRet reply)
        {
            return;
        }

        if (reply.IsConfirm)
        {
            Debuger.LogWarning(LOG_TAG, "OnWorldLevelRet() 世界等级 确认过了 SrvOpenDay={0},WorldMaxLevel={1}", reply.SrvOpenDay, reply.WorldMaxLevel);
            return;
        }

        UIManager.Instance.OpenWidgetAsync(WorldLvUpWidgetPath, arg: reply);
    }
}
