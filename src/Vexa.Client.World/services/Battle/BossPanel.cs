using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.World;
using VexaProject.Game.Skill.Utils;
using VexaProject.Service.LocalData;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Services;

/// <summary>
/// The boss panel: which unit it shows, taken by the nearest boss in range of the main player, and its delayed close
/// once that unit went out of range.
/// </summary>
/// <param name="sceneGridSize">The current map's scene grid size in metres; the range is that minus 2 m.</param>
internal sealed class BossPanel(Func<float> sceneGridSize)
{
    private const uint BossActMarkBit = 8;

    /// <summary>The unit whose boss panel shows, or none.</summary>
    public NPCEntityBase? Shown { get; private set; }

    /// <summary>The panel's delayed close is running.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>Seconds left before the panel closes.</summary>
    public float CloseCountdown { get; private set; } = BattleManager.BossPanelCloseSeconds;

    private float Limit => sceneGridSize() - 2f;

    // Where the main player was at the last move heard; his view reports his place every step, standing still too.
    private Vector3? _heroAt;

    private static bool IsSecretMap => GameManager.Instance.GetCurMapType() == SpaceType.SpaceSercet;

    /// <summary>Shows the unit when it may show there; none hides the panel. The unit already shown (or none again) changes nothing.</summary>
    public void Show(NPCEntityBase? unit)
    {
        if (ReferenceEquals(unit, Shown) || (unit is not null && (unit.Data is { IsForbidSelect: true } || !MayShow(unit))))
        {
            return;
        }

        GlobalEvent.onEnemyInfo.Invoke(unit!);
        Shown = unit;
        IsClosing = false;
    }

    /// <summary>The main player moved: a shown unit out of range starts the close, else the nearest boss in range shows.</summary>
    public void OnMainPlayerMove()
    {
        if (IsSecretMap || BattlePlayer.Hero is not { } hero)
        {
            return;
        }

        Vector3 at = hero.Position();
        bool stoodStill = _heroAt == at;
        _heroAt = at;
        if (Shown is { } shown)
        {
            // Only a step that went somewhere restarts a running close, or a player standing out of range keeps it open.
            if (Vector3.Distance(at, shown.Position()) > Limit && !(IsClosing && stoodStill))
            {
                StartClose();
            }
        }
        else if (GameManager.Instance.GetCloestBoss() is { } boss && Vector3.Distance(at, boss.Position()) < Limit)
        {
            Show(boss);
        }
    }

    /// <summary>A boss moved: it takes the panel when in range and nearer than an unmarked shown unit, or closes when it went out of range.</summary>
    public void OnBossMove(NPCEntityBase boss)
    {
        if (BattlePlayer.Hero is not { } hero)
        {
            return;
        }

        float distance = Vector3.Distance(hero.Position(), boss.Position());
        if (Shown is not { } shown)
        {
            if (distance < Limit || IsSecretMap)
            {
                Show(boss);
            }

            return;
        }

        if (IsSecretMap)
        {
            return;
        }

        if (ReferenceEquals(shown, boss))
        {
            // A boss that walks about far off would otherwise hold its panel open for good.
            if (distance > Limit && !IsClosing)
            {
                StartClose();
            }
        }
        else if (!shown.IsCheckedEntity && distance < Limit && Vector3.Distance(hero.Position(), shown.Position()) < distance)
        {
            Show(boss);
        }
    }

    /// <summary>One world step of the delayed close.</summary>
    public void Step()
    {
        if (!IsClosing)
        {
            return;
        }

        if (CloseCountdown > 0)
        {
            CloseCountdown -= Vexa.Engine.GameTime.FixedDeltaTime;
        }

        if (CloseCountdown <= 0)
        {
            Show(null);
        }
    }

    private static bool MayShow(NPCEntityBase unit)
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

    private void StartClose()
    {
        CloseCountdown = BattleManager.BossPanelCloseSeconds;
        IsClosing = true;
    }
}
