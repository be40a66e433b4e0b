/*
 * Creates and moves units whose look depends on their entity type. Create does the shared setup,
 * then branches: a bullet asks for its definition, which arrives through a callback to
 * OnBulletDefinition, while a summon reads its table rows directly. Both request a view whether or
 * not that data was found. Later, forced moves and births are turned into state changes and
 * position actions, and bullet replies are passed to the skill controller.
 */
using System.Globalization;
using System.Numerics;
using SGF;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Engine;
using VexaProject.Game.Skill;
using VexaProject.Service.LocalData;

namespace Vexa.Client.World;

/// <summary>
/// The unit of summons, bullets the server runs as entities, and client summons. A bullet entity takes its look from
/// its bullet definition and may move on the client; a summon takes it from the summon tables.
/// </summary>
public sealed class SummonEntityBase : NonPlayerUnit
{
    public const string BulletTemplate = "Roles/Template/Bullet_Model2";
    public const string SummonTemplate = "Roles/Template/Summon_Model2";
    private const long BlackHoleIdleDelay = 100;

    public override string TagFlag => string.Format(CultureInfo.InvariantCulture, "[{0}] [SummonEntityBase]", EntityId);

    /// <summary>
    /// Null when the next controlled unit is missing or of another type.
    /// </summary>
    public SummonEntityBase? NextFriend => m_nextMyControl as SummonEntityBase;

    public void Create(int index, VitalSignData data, Transform? container, Action<SceneObject?>? cb)
    {
        InitUnit(data);
        m_data = data.viewEnityData;
        m_index = index;
        m_IsMainPlayerSummon = IsHostMainPlayer;
        CreateSkillDispatcher(data, container);
        InitRegisterAttribute();
        ActionOnSyncBorthPos?.Invoke();
        var configId = ConfigIndex;
        switch (data.EntityType)
        {
            case E_EntityType.BulletEntity:
                // Cleared before the definition is requested, because OnBulletDefinition sets it
                // to true for a bullet with its own avatar; clearing it afterwards could undo
                // that.
                data.hasModel = false;
                // Remembers which life of the pooled object asked. If the request was made at
                // count 3 and the object is at count 4 when the answer comes, the definition
                // belongs to an earlier bullet and is dropped. IsReleased covers an object given
                // back but not yet reused.
                var useCount = UseCount;
                LocalDataManager.Instance.GetBulletJson((int)configId, bullet =>
                {
                    if (useCount == UseCount && !IsReleased)
                    {
                        OnBulletDefinition(bullet);
                    }
                }, false);
                ViewFactory.CreateViewAsync(BulletTemplate, this, container, cb, string.Empty);
                break;
            case E_EntityType.Summon:
                ReadSummonRows(data, configId);
                ViewFactory.CreateViewAsync(SummonTemplate, this, container, cb, string.Empty);
                break;
            // Other entity types get the bullet template without any definition or table row being
            // read.
            default:
                ViewFactory.CreateViewAsync(BulletTemplate, this, container, cb, string.Empty);
                break;
        }
    }

    /// <summary>
    /// Two lookups in a row: the config id finds the attribute row, whose UseTemplate finds the
    /// summon row with radius and avatar. If the second is missing, the configuration and name from
    /// the first stay set; in both failures Create still requests the view.
    /// </summary>
    private void ReadSummonRows(VitalSignData data, uint configId)
    {
        var rows = LocalDataManager.Instance;
        if (rows.GetSummonAttrDataCell((int)configId) is not { } attr)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} Create PlayerEnityId=>{1},AOIindexValue={2},type={3},summonAttrDataCell=null",
                TagFlag, EntityId, configId, data.EntityType));
            return;
        }
        ModelCfg = attr;
        m_Name = attr.Name;
        if (rows.GetSummonDataCell(attr.UseTemplate) is { } summon)
        {
            ApplyModelRow(attr.Name, summon.ModelRadius, summon.AvatarID);
            return;
        }
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} Create PlayerEnityId=>{1},AOIindexValue={2},id={3},type={4},summonDataCell=null",
            TagFlag, EntityId, configId, attr.UseTemplate, data.EntityType));
    }

    /// <summary>The bullet's definition: a client-moved bullet ignores server positions; its avatar, or its host's, gives its look.</summary>
    public void OnBulletDefinition(BulletJson? bullet)
    {
        // Without a configuration the unit keeps hasModel false and its other settings unchanged.
        if (bullet?.config is not { } config)
        {
            return;
        }

        ModelCfg = bullet;
        isSimulateMove = config.IsClientMove;
        // An avatar of the bullet's own ends the method here, so the host's is not looked up.
        if (config.AvatarID != 0)
        {
            if (m_playerData is { } data)
            {
                data.hasModel = true;
            }

            CreateDefaultAvatar(config.AvatarID);
            return;
        }
        // Host id 0 means there is no host to borrow from.
        if (SummonHostID == 0)
        {
            return;
        }

        // The borrowed avatar is stored without CreateDefaultAvatar and hasModel is left alone. If
        // the host has none, an avatar already on the unit still supplies the sound bank below.
        if (GameManager.Instance.GetEntityAvatarById(SummonHostID) is { } hostAvatar)
        {
            avatarDataCell = hostAvatar;
        }

        if (avatarDataCell is { } avatar)
        {
            SoundManager.Instance.LoadBank(avatar.SoundBank);
        }
    }

    /// <summary>A small forced move, off a path: in a black hole the unit stands once its move state is over 100 ms old, else it runs.</summary>
    protected override void OnSmallMove(Vector3 pos)
    {
        // Returns before DoThdPsnMove, so during path finding the forced position is dropped as
        // well.
        if (Is_MainPlayer_FindingPath)
        {
            return;
        }

        if (m_playerData?.IsBattleState_BlackHole == true)
        {
            // MoveState is used as a server timestamp in milliseconds. With the server at 5000, a
            // value of 4850 is 150 old and lets a running unit go idle; 4900 is exactly 100 and
            // does not.
            if (TimeUtils.ServerNowStampMilli - MoveState > BlackHoleIdleDelay && M_eSubState == E_ULayerSubState.SingleMoving)
            {
                ChangeState(GameKeyCommand.Idle, GetAnimParamByState(E_ULayerSubState.Idle, null), false);
            }
        }
        else
        {
            ChangeState(GameKeyCommand.MoveCommand, GetAnimParamByState(E_ULayerSubState.SingleMoving, null), false);
        }
        // Reached from both branches, so the position is passed on even when the state did not
        // change.
        DoThdPsnMove?.Invoke(pos);
    }

    /// <summary>
    /// A bullet entity is put in place by a forced move; other types, and a unit without player
    /// data, raise the birth action.
    /// </summary>
    protected override void RaiseOlderBorn(Vector3 pos)
    {
        if (m_playerData?.EntityType == E_EntityType.BulletEntity)
        {
            DoForceMove?.Invoke(pos);
        }
        else
        {
            ActionOnBirthPos?.Invoke(pos);
        }
    }

    /// <summary>
    /// The three bullet calls do nothing while the unit has no skill controller.
    /// </summary>
    public void OnBulletCreateRet(ProtoMsg.BulletCreateRet reply) => skillController?.OnBulletCreateRet(reply);

    public void OnBulletEndRet(ProtoMsg.BulletEndRet reply) => skillController?.OnBulletEndRet(reply);

    public void OnBulletCreatCusBlackBoard(BaseBlackBoard blackBoard) => skillController?.OnBulletCreatCusBlackBoard(blackBoard);
}
