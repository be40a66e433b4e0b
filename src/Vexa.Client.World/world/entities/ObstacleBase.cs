using System.Globalization;
using SGF;
using Vexa.Client.Services;
using Vexa.Client.Views;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>
/// The entity of an interactive object in the world: not a living unit, its data is lifeless-entity data, and it
/// follows the server's position, rotation, speed, faction and path attributes through its own registrations.
/// </summary>
public class ObstacleBase : AOIEntityObject
{
    public const string InteractTemplate = "Roles/Template/Interact_Model";

    public string TagFlag = "ObjectSignDataBase";

    public NoneVitalSignData? m_data;

    public readonly VitalSignViewShowData viewEnityData = new();

    /// <summary>The object's position as its controller reads it.</summary>
    public Vector3 m_currentPos;

    /// <summary>True from creation until the first position update.</summary>
    public bool isBorn;

    public Action<bool, bool>? ActionModelVisiable;
    public Action<bool>? ActionModelFesnel;
    public Action<bool>? ActionModelInteractiveEff;
    public Func<AnimParam, string, Component?>? PlayAnimationAction;

    private ObjectSubState m_eSubState = ObjectSubState.Idle;

    public override VitalSignAttrData? AttrData => m_data?.Attrs;

    /// <summary>The object's own state, apart from the units' sub-state.</summary>
    public new ObjectSubState M_eSubState
    {
        get => m_eSubState;
        set => m_eSubState = value;
    }

    /// <summary>
    /// Takes the identity and data, then the model scale, avatar, model and bank of its interaction row (a missing row is
    /// logged and creation goes on), then listens for its attributes. <paramref name="index"/> is not used.
    /// </summary>
    public void Create(int index, NoneVitalSignData data)
    {
        EntityId = data.M_EntityID;
        EntityType = data.EntityType;
        m_IsAlive = true;
        IsNeedListenPathUpdate = false;
        RegisterAction();
        m_data = data;
        isBorn = true;
        IgnoreGravity = false;
        var rows = LocalDataManager.Instance;
        if (rows.GetInteractDataCell(ConfigIndex) is { } interact)
        {
            ModleScale = interact.ModelScaling / 100f;
            avatarDataCell = rows.GetAvatarDataCell(interact.AvatarID);
            if (avatarDataCell is { } avatar)
            {
                ModleScale *= avatar.ModelScaling / 100f;
                modelDataCell = rows.GetModelDataCell(avatar.ModelId);
                if (modelDataCell is null)
                {
                    Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} Create ModelId={1},modelDataCell=null,,error!!", TagFlag, avatar.ModelId));
                }

                SoundManager.Instance.LoadBank(avatar.SoundBank);
            }
            else
            {
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} Create avatarId={1},avatarDataCell=null,,error!!", TagFlag, interact.AvatarID));
            }
            IgnoreGravity = GameManager.Instance.GetEntityIDIsIgnoreGravity((int)E_EntityType.Interact, ConfigIndex);
        }
        else
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "{0} Create interactDataCell=null,_index={1},error!!", TagFlag, ConfigIndex));
        }
        InitRegisterAttribute();
    }

    /// <summary>Asks the view registry for the interactive object's view under the container.</summary>
    public void CreateModel(Transform? container, Action<SceneObject?>? callback) =>
        ViewFactory.CreateViewAsync(InteractTemplate, this, container, callback, string.Empty);

    /// <summary>Listens for the movement attributes of the object's data (its own position handler, no movement state); applies no current values first.</summary>
    public override void InitRegisterAttribute()
    {
        if (m_data is { } data)
        {
            ListenTo(data, withMoveState: false);
        }
    }

    public override void UnRegisterAttribute()
    {
        if (m_data is { } data)
        {
            StopListeningTo(data, withMoveState: false);
        }
    }

    /// <summary>Every position is forced on the view; the first counts as the object's birth.</summary>
    public override void OnAOIPositionChange(string key, object? value)
    {
        ServerSetPosition(AttrData?.GetProtoValue("Position"), isBorn, true);
        isBorn = false;
    }

    public override void MoveByServer(Vector3 pos, bool isBornOrForceSet)
    {
        if (isBornOrForceSet)
        {
            DoForceMove?.Invoke(pos);
        }

        m_currentPos = pos;
    }

    public override void MoveByServerNew(Vector3 pos, bool ServerForce, bool isBorn)
    {
        if (ServerForce || isBorn)
        {
            DoForceMove?.Invoke(pos);
        }

        serverPosition = pos;
        m_currentPos = pos;
    }

    public void ChangeState(ObjectSubState newState, bool canSetSameState)
    {
        if (newState != m_eSubState || canSetSameState)
        {
            m_eSubState = newState;
        }
    }

    public void ForceSetDefaultState() => m_eSubState = ObjectSubState.Idle;

    public Component? PlayAnimation(AnimParam request, string name) => PlayAnimationAction?.Invoke(request, name);

    public void PlaySound(string clip, bool loop) => ActionOnPlayAudio?.Invoke(clip, loop);

    public override void Release()
    {
        base.Release();
        ActionModelVisiable = null;
        ActionModelFesnel = null;
        ActionModelInteractiveEff = null;
        ViewFactory.ReleaseView(this);
    }
}
