/*
 * Sets up a pooled monster or robot unit from its configuration row and reports its positions to
 * the world module. Create stores the server data, makes the skill runtime, reads the row,
 * registers attributes and then requests the view, in that order. ReadRow fills the rank that
 * later decides whether server positions also reach the battle service. The position hooks send
 * nothing to the world module while Swm or the player data is missing.
 */
using System.Globalization;
using System.Numerics;
using ProtoMsg;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.LocalData;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>The unit of monsters, field bosses and robots: its monster or robot row, its rank, name and title, and its move reports.</summary>
public sealed class MonsterEntityBase : NonPlayerUnit
{
    public const string ViewTemplate = "Roles/Template/Monster_Model2";
    public const int BossRank = 3;

    /// <summary>
    /// ReadRow sets this from the monster row alone, so a robot or a unit without a row stays
    /// false.
    /// </summary>
    public bool IsBoss;

    /// <summary>1 lackey, 2 elite, 3 boss.</summary>
    public int MonType = 1;

    public override string TagFlag => string.Format(CultureInfo.InvariantCulture, "[{0}] [MonsterEntityBase]", EntityId);

    /// <summary>
    /// Null when the chain ends or when the next unit is of another kind.
    /// </summary>
    public MonsterEntityBase? NextFriend => m_nextMyControl as MonsterEntityBase;

    protected override bool TranslatesTitle => true;

    public void Create(int index, VitalSignData data, Transform? container, Action<SceneObject?>? cb)
    {
        InitUnit(data);
        m_data = data.viewEnityData;
        m_index = index;
        // These defaults stand for robots and for a missing row, because ReadRow sets the rank
        // only from a monster row it found.
        IsBoss = false;
        MonType = 1;
        IgnoreGravity = false;
        CreateSkillDispatcher(data, container);
        var configId = ConfigIndex;
        if (data.EntityType == E_EntityType.Monster)
        {
            ReadRow(data, configId);
        }

        // Runs after ReadRow, so a found row is already in ModelCfg when the name and title
        // handlers run.
        InitRegisterAttribute();
        ActionOnSyncBorthPos?.Invoke();
        ViewFactory.CreateViewAsync(ViewTemplate, this, container, cb, string.Empty);
    }

    private void ReadRow(VitalSignData data, uint configId)
    {
        var rows = LocalDataManager.Instance;
        if (data.IsRobot)
        {
            if (rows.GetRobotDataCell(configId) is { } robot)
            {
                ModelCfg = robot;
                ApplyModelRow(robot.Name, robot.ModelRadius, robot.AvatarID);
            }
            else
            {
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} Create PlayerEnityId=>{1},AOIindexValue={2},type={3},IsRobot={4},robotDataCell=null",
                    TagFlag, EntityId, configId, data.EntityType, data.IsRobot));
            }
            // Leaves before the gravity lookup, which is keyed by the monster type, so a robot
            // keeps the false set in Create.
            return;
        }
        if (rows.GetMonsterDataCell(configId) is { } monster)
        {
            ModelCfg = monster;
            ApplyModelRow(monster.Name, monster.ModelRadius, monster.AvatarID);
            MonType = monster.MonType;
            // MonType 3 gives true; an elite with 2 stays false.
            IsBoss = MonType == BossRank;
        }
        else
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} Create PlayerEnityId=>{1},AOIindexValue={2},type={3},monsterDataCell=null",
                TagFlag, EntityId, configId, data.EntityType));
        }
        // Needs only the config id, so it runs even when the monster row was missing.
        IgnoreGravity = GameManager.Instance.GetEntityIDIsIgnoreGravity((int)E_EntityType.Monster, configId);
    }

    /// <summary>The base registration, then the name and title read once.</summary>
    public override void InitRegisterAttribute()
    {
        base.InitRegisterAttribute();
        OnAOINameChange("Alias", null);
        OnAOITitleChange("Title", null);
    }

    public override void Reset()
    {
        base.Reset();
        // The base Release ends by calling Reset, so a boss's rank does not pass to the pooled
        // object's next life.
        IsBoss = false;
        MonType = 1;
    }

    protected override void OnBornExtra(Vector3 pos, bool fromOlderEntry)
    {
        if (Swm is null || m_playerData is not { } data)
        {
            return;
        }

        if (IsPvpFaction)
        {
            VexaWorldModule.SendUnitMove(VexaWorldModule.PvpPlayerMove, EntityId, pos);
        }

        // Independent of the faction check above: a PvP robot born in the arena from an older
        // entry sends both reports.
        if (fromOlderEntry && data.IsRobot && GameManager.Instance.GetCurMapType() == SpaceType.SpaceArena)
        {
            VexaWorldModule.SendUnitMove(VexaWorldModule.SpaceArenaMove, EntityId, pos);
        }
    }

    /// <summary>A boss checks the boss panel's distance after every server position.</summary>
    protected override void OnServerPositionTail()
    {
        if (IsBoss)
        {
            UnitBattle.Service?.DistanceSetEnemy(this);
        }
    }

    public override void OnFinalPosChange(Vector3 pos)
    {
        if (Swm is not null && m_playerData is { } data)
        {
            VexaWorldModule.SendUnitMove(VexaWorldModule.MonsterMove, EntityId, pos);
            if (IsPvpFaction)
            {
                // Here the PvP report excludes the arena one: a PvP robot in the arena sends
                // MonsterMove and PvpPlayerMove, but not SpaceArenaMove.
                VexaWorldModule.SendUnitMove(VexaWorldModule.PvpPlayerMove, EntityId, pos);
            }
            else if (GameManager.Instance.GetCurMapType() == SpaceType.SpaceArena && data.IsRobot)
            {
                VexaWorldModule.SendUnitMove(VexaWorldModule.SpaceArenaMove, EntityId, pos);
            }
        }
        // Outside the guard, so the base handles the final position even when no report was sent.
        base.OnFinalPosChange(pos);
    }
}
