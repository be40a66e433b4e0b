using SGF.UI.Framework;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill.Utils;
using VexaProject.Service.LocalData;

namespace Vexa.Client.UI;

/// <summary>
/// What the main player faces on the HUD: the enemy panel with the boss-rank and field-boss damage widgets beside it,
/// and the lock-on arrow.
/// </summary>
/// <param name="panelRoot">The area the enemy panel hangs under.</param>
/// <param name="arrowRoot">The area the lock-on arrow hangs under.</param>
internal sealed class HudEnemyPanel(Func<Transform?> panelRoot, Func<Transform?> arrowRoot)
{
    private const string SetEnemyInfoFunction = "SetEnemyInfo";
    private const uint FieldBossMark = 8;
    private const int EliteMonsterType = 2;

    private bool _widgetPending;
    private Action<NPCEntityBase>? _onEnemyInfo;

    /// <summary>The enemy the panel shows, or null.</summary>
    public NPCEntityBase? Enemy { get; private set; }

    /// <summary>The enemy panel once its script widget has arrived.</summary>
    public LuaUIWidget? Widget { get; private set; }

    public LuaUICall2? SetEnemyInfo { get; private set; }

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
            // A unit whose kind the server never set counts like a player.
            E_EntityType.None or E_EntityType.RoomSpace or E_EntityType.Player or E_EntityType.Npc or E_EntityType.BulletEntity or E_EntityType.Interact
                or E_EntityType.Summon or E_EntityType.Partner or E_EntityType.ClientSummon => entity,
            E_EntityType.Monster or E_EntityType.GVEBoss or E_EntityType.Robot when !data.IsRobot
                && LocalDataManager.Instance.GetMonsterDataCell(entity.ConfigIndex) is { } row
                && (row.MonType >= EliteMonsterType || data.IsGVEBoss || (data.ActMark & FieldBossMark) != 0) => entity,
            _ => null,
        };
    }

    /// <summary>Shows the selection on the enemy panel and opens or closes the widgets that go with it.</summary>
    public void Open(NPCEntityBase? entity)
    {
        var enemy = EnemyShownFor(entity);
        Enemy = enemy;
        if (SetEnemyInfo is { } setEnemy && Widget?.GetLuaPanel()?.ScriptTable is { } script)
        {
            setEnemy(script, enemy);
        }
        else if (enemy is not null && !_widgetPending)
        {
            _widgetPending = true;
            UIManager.Instance.OpenWidgetAsync(VexaWorldPage.EnemyInfoWidgetPath, OnWidgetArrived, arg: enemy, parent: panelRoot(), isInHudWhiteList: true);
        }

        var modules = ModuleManager.Instance;
        if (enemy?.Data is not { } data)
        {
            modules.SendMessage(EventBossRankModuleScript.Id, EventBossRankModuleScript.OnCloseBossRank, []);
            modules.SendMessage(WildBossModuleScript.Id, WildBossModuleScript.OnCloseWildBossDamageWidget, []);
            OpenArrow(null);
            return;
        }

        if (data.IsGVEBoss)
        {
            modules.SendMessage(EventBossRankModuleScript.Id, EventBossRankModuleScript.OnOpenBossRank, [data.M_EntityID]);
        }

        if ((data.ActMark & FieldBossMark) != 0)
        {
            modules.SendMessage(WildBossModuleScript.Id, WildBossModuleScript.OnOpenWildBossDamageWidget,
                [data.M_EntityID, panelRoot(), enemy.ConfigIndex, GameManager.Instance.GetCurMapId(), GameManager.Instance.GetCurServerID()]);
        }
        else
        {
            modules.SendMessage(WildBossModuleScript.Id, WildBossModuleScript.OnCloseWildBossDamageWidget, []);
        }

        OpenArrow(enemy);
    }

    public void OpenArrow(NPCEntityBase? entity) =>
        UIManager.Instance.OpenWidgetAsync(VexaWorldPage.ArrowLockAtWidgetPath, arg: entity, parent: arrowRoot());

    /// <summary>The widget's script goes with the page; the next opening binds it again.</summary>
    public void ForgetWidget()
    {
        SetEnemyInfo = null;
        Widget = null;
    }

    public void Bind(Action<NPCEntityBase> onEnemyInfo) => GlobalEvent.onEnemyInfo.AddListener(_onEnemyInfo ??= onEnemyInfo);

    public void Unbind()
    {
        if (_onEnemyInfo is not null)
        {
            GlobalEvent.onEnemyInfo.RemoveListener(_onEnemyInfo);
        }
    }

    // A widget that arrives without its script function leaves the binding empty, so the next selection opens it again.
    private void OnWidgetArrived(UIWidget? widget)
    {
        _widgetPending = false;
        if (widget is not LuaUIWidget scripted)
        {
            return;
        }

        // The function lives in the table the widget's script returns, like its other calls.
        Widget = scripted;
        var table = scripted.GetLuaPanel()?.ScriptTable;
        SetEnemyInfo = table is not null ? LuaCallables.Call2(table, SetEnemyInfoFunction) : null;
        if (SetEnemyInfo is { } setEnemy && table is not null)
        {
            setEnemy(table, Enemy);
        }
    }
}
