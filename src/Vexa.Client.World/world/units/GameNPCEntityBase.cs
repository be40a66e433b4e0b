using System.Globalization;
using System.Numerics;
using SGF;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.World;

/// <summary>A non-player character: its NPC row, its name and title, and its turning toward the main player for a dialogue.</summary>
public sealed class GameNPCEntityBase : NonPlayerUnit
{
    public const string ViewTemplate = "Roles/Template/NPC_Model2";

    public override string TagFlag => string.Format(CultureInfo.InvariantCulture, "[{0}] [GameNPCEntityBase]", EntityId);

    public GameNPCEntityBase? NextFriend => m_nextMyControl as GameNPCEntityBase;

    public NpcDataCell? NpcRow => ModelCfg as NpcDataCell;

    /// <summary>Binds the NPC to its data and row; the view comes later (<see cref="CreateModel"/>).</summary>
    public void Create(int index, VitalSignData data)
    {
        InitUnit(data);
        m_data = data.viewEnityData;
        m_index = index;
        IgnoreGravity = false;
        var configId = ConfigIndex;
        if (FindRow(configId) is { } row)
        {
            ModelCfg = row;
            m_Name = row.Name;
            var avatarId = AttrData?.GetIntValue("AvatarID") ?? 0;
            CreateDefaultAvatar(avatarId != 0 ? avatarId : row.AvatarID);
            IgnoreGravity = GameManager.Instance.GetEntityIDIsIgnoreGravity((int)E_EntityType.Npc, configId);
        }
        else
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "{0} Create NpcEnityId=>{1},AOIindexValue={2},monsterDataCell=null", TagFlag, EntityId, configId));
        }
        InitRegisterAttribute();
    }

    public static NpcDataCell? FindRow(uint configId) =>
        LocalDataManager.Instance.M_NpcData?.StaticNpcDatas?.GetValueOrDefault(configId);

    /// <summary>Places the NPC at its creation position and asks for its view.</summary>
    public void CreateModel(Transform? container, Action<SceneObject?>? cb)
    {
        ActionOnSyncBorthPos?.Invoke();
        ViewFactory.CreateViewAsync(ViewTemplate, this, container, cb, string.Empty);
    }

    public override void InitRegisterAttribute()
    {
        base.InitRegisterAttribute();
        OnAOINameChange("Alias", null);
        OnAOITitleChange("Title", null);
    }

    /// <summary>A born NPC turns to its synchronised facing at once.</summary>
    protected override void OnBornExtra(Vector3 pos, bool fromOlderEntry) =>
        ServerSetRotation(AttrData?.GetIntValue("Rot") ?? 0, false, true, 0, false);

    /// <summary>Turns toward the main player.</summary>
    public void LookAtMainPlayer()
    {
        if (GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr is not { } player)
        {
            return;
        }

        var to = player.Position() - Position();
        var yaw = (float)(Math.Atan2(to.X, to.Z) * (180 / Math.PI) % 360);
        DoAngelChange?.Invoke(yaw, true, 0, false);
    }

    /// <summary>Turns back to the configured facing.</summary>
    public void RecoverCfgAngel() => DoAngelChange?.Invoke(m_clientViewAngle.Y, true, 0, false);

    public override void SkillViewSmooth(Vector3 endPos, float duration, SkillEditor.MoveLabel moveLabel, SkillEditor.MoveType moveType,
        string key, Action<bool>? done) { }
}
