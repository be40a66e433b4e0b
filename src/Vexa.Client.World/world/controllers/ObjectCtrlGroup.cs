using System.Globalization;
using System.Numerics;
using ProtoMsg;
using SGF;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.UI;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Views;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>
/// The controller of an interactive object: its obstacle entity and model, a circular trigger around it that decides
/// on entering whether the player may interact, the start, loop and end presentation of an interaction the server
/// reports, its visibility and its task and normal effects, and its own deletion after its configured delay.
/// Objects from the map's scene data get their model only once the main player comes near.
/// </summary>
public sealed class ObjectCtrlGroup : EntityCtrlBase
{
    private const int Inting = 1;
    private const int Break = 2;
    private const int End = 3;
    private const int Waiting = 0;
    private const int NeverDelete = -1;

    private ObstacleBase? m_CurrentCtrledVitBase;
    private NoneVitalSignData? m_NoneVitaldata;
    private SceneObject? mTaskEffect;
    private SceneObject? mNormalEffect;
    private string mTriggerKey = string.Empty;
    private int m_AssetIndex;
    private string EndinterIdle = string.Empty;
    private bool m_ViewCreateStart;
    private bool m_ViewCreateFinifh;
    private readonly Action<int> _onFreshVisibility;
    private readonly DelayFunction _onDelayDelete;

    public ObjectCtrlGroup()
    {
        LOG_TAG = "ObjectCtrlGroup";
        _onFreshVisibility = _ => BusinessManager.Instance.SetObjectIsVisiable(this);
        _onDelayDelete = _ => OnDelayDelete();
    }

    public override AOIEntityObject? M_Curr => m_CurrentCtrledVitBase;

    public NoneVitalSignData? NoneVitalData => m_NoneVitaldata;

    public int ConfigID { get; private set; }

    /// <summary>
    /// The rotation the current map's scene document gives the mine of a scene index, or null: the map sits above the
    /// world and plugs this in when it first exists.
    /// </summary>
    public static Func<int, Vector3?>? MineRotation { get; set; }

    public int SpecialEffect { get; private set; }

    public string EffectAddress { get; private set; } = string.Empty;

    /// <summary>The trigger radius in metres.</summary>
    public float Range { get; private set; }

    public string ObjectName { get; private set; } = string.Empty;

    public bool IsShow { get; private set; } = true;

    public bool MineIsDrain { get; set; }

    /// <summary>Above 0 for a mine of the life skills.</summary>
    public int MineID { get; private set; }

    public InteractDataCell? M_InteractDataCell { get; private set; }

    /// <summary>The object offers a server service (its task effect shows).</summary>
    public bool HasService { get; private set; }

    /// <summary>The model's creation has started.</summary>
    public bool ViewCreateStarted => m_ViewCreateStart;

    /// <summary>The model is there.</summary>
    public bool ViewCreateFinished => m_ViewCreateFinifh;

    /// <summary>The object's index in the map's scene data ("SpaceIndex"); 0 without data.</summary>
    public int Index => m_NoneVitaldata?.Attrs?.GetIntValue("SpaceIndex") ?? 0;

    public override Vector3 GetPosition() => m_CurrentCtrledVitBase?.m_currentPos ?? Vector3.Zero;

    public override void Create(EntityBaseData data, Vector3 position)
    {
        LOG_TAG = "[ObjectCtrlGroup_" + data.M_EntityID.ToString(CultureInfo.InvariantCulture) + "]";
        MineIsDrain = false;
        m_NoneVitaldata = data as NoneVitalSignData;
        if (m_NoneVitaldata is not null)
        {
            m_NoneVitaldata.myOwnerNttGroup = this;
        }

        if (TreasurePosition() is { } treasure)
        {
            position = treasure;
        }

        base.Create(data, position);
        ConfigID = (int)(data.Attrs?.GetUIntValue("Index") ?? 0);
        M_InteractDataCell = LocalDataManager.Instance.GetInteractDataCell(ConfigID);
        if (M_InteractDataCell is { } row)
        {
            SpecialEffect = row.SpecialEffect;
            EffectAddress = row.EffectAddress ?? string.Empty;
            Range = row.TriggerRange * 0.01f;
            m_AssetIndex = row.AssetIndex;
            ObjectName = row.ModelName;
            EndinterIdle = row.EndinterIdle ?? string.Empty;
            MineID = (int)row.MineID;
        }
        if (m_NoneVitaldata is null)
        {
            return;
        }

        var obstacle = m_CurrentCtrledVitBase = EntityFactory.InstanceEntity<ObstacleBase>();
        obstacle.ActionOnViewCreateFinish += OnActionOnViewCreateFinifh;
        obstacle.ActionOnSyncBorthPos += SyncBornPos;
        obstacle.CompoentShowAction += OnCompoentShowAction;
        m_ViewCreateFinifh = false;
        m_ViewCreateStart = data.IsServerAOI;
        obstacle.Create(Index, m_NoneVitaldata);
        if (m_ViewCreateStart)
        {
            obstacle.CreateModel(m_container?.Transform, OnTemplateCreateFinifh);
        }
    }

    /// <summary>A scene object starts its model once the main player is near; then every component steps.</summary>
    public override void EnterFrame(int frameIndex)
    {
        if (!m_ViewCreateStart && m_CurrentCtrledVitBase is { } obstacle
            && !GameManager.Instance.IsExceedMapGridSize(m_createPos.X, m_createPos.Y, m_createPos.Z))
        {
            m_ViewCreateStart = true;
            obstacle.CreateModel(m_container?.Transform, OnTemplateCreateFinifh);
        }
        base.EnterFrame(frameIndex);
    }

    public override void CreateMContainer(EntityBaseData data)
    {
        m_container = new SceneObject("ObjectCtrlGroup_" + ConfigID.ToString(CultureInfo.InvariantCulture) + "_" + data.M_EntityID.ToString(CultureInfo.InvariantCulture));
        m_container.Transform.SetParent(EntityRoot.Instance.RemoveRoot?.Transform, keepWorld: false);
    }

    /// <summary>The model exists: the overhead pendant is added and the trigger area around the ground point under the creation position is registered.</summary>
    public override void OnTemplateCreateFinifh(SceneObject? template)
    {
        m_listCompoent.Add(new ObjectUnitPendant(this));
        mTriggerKey = "ObjectCtrlGroup" + EntityIdText();
        var trigger = new TriggerArea
        {
            Key = mTriggerKey,
            Position = PhysicsUtils.GetGroundPoint(m_createPos),
            Radius = Range,
            TriggerEvent = OnTrigger,
        };
        ModuleManager.Instance.SendMessage(ModuleDef.Name.TriggerModule, "Register", [trigger]);
    }

    public override void OnActionOnViewCreateFinifh()
    {
        m_ViewCreateFinifh = true;
        base.OnActionOnViewCreateFinifh();
        ApplySceneRotation();
        if (M_InteractDataCell?.DefaultIdle is { Length: > 0 } idle)
        {
            m_CurrentCtrledVitBase?.SetIdleAnimation?.Invoke(idle);
        }

        if (!IsShow)
        {
            // A hide that came while the model loaded found no view to hide, and the rule below repeats it as no change.
            m_CurrentCtrledVitBase?.ActionModelInteractiveEff?.Invoke(false);
            m_CurrentCtrledVitBase?.ActionModelVisiable?.Invoke(false, true);
        }

        BusinessManager.Instance.SetObjectIsVisiable(this);
        GlobalEvent.OnFreshServerEntityVisiable.AddListener(_onFreshVisibility);
        LoadEffect(M_InteractDataCell?.TaskEffectAddress, effect => mTaskEffect = effect, () => HasService);
        LoadEffect(EffectAddress, effect => mNormalEffect = effect, () => IsShow);
    }

    /// <summary>A treasure of the main player at this object takes its position; then the obstacle is placed by force.</summary>
    public override void SyncBornPos(Vector3 position)
    {
        if (TreasurePosition() is { } treasure)
        {
            position = treasure;
        }

        m_CurrentCtrledVitBase?.MoveByServerNew(position, true, true);
    }

    /// <summary>Shows or hides the object; hiding asks the server's visibility of it first.</summary>
    public void SetVisiable(bool b)
    {
        if (!m_ViewCreateStart)
        {
            return;
        }

        var visible = b;
        if (!b && m_CurrentCtrledVitBase is not null)
        {
            visible = BusinessManager.Instance.GetServerMineVisiable(GameManager.Instance.GetCurMapId(), ConfigID);
        }

        if (visible == IsShow)
        {
            return;
        }

        IsShow = visible;
        mNormalEffect?.SetActive(visible);
        if (visible)
        {
            if (ModuleManager.Instance.GetModule(ModuleDef.Name.TriggerModule) is ITriggerStates triggers
                && triggers.QueryTrrigerState(mTriggerKey, out var inside) && inside)
            {
                OnTrigger(true, m_createPos, Range);
            }
        }
        else if (m_NoneVitaldata is null)
        {
            Debuger.Log("NoneVitalData is null");
        }
        else
        {
            SendInteraction("OnLeaveRange");
        }
        m_CurrentCtrledVitBase?.ActionModelInteractiveEff?.Invoke(visible);
        m_CurrentCtrledVitBase?.ActionModelVisiable?.Invoke(visible, true);
        OnCompoentShowAction(!visible);
    }

    /// <summary>Whether the object offers a service now: the task effect follows a task service.</summary>
    public void OnServiceChange(bool hasService)
    {
        var hadService = HasService;
        HasService = hasService;
        if (!hasService)
        {
            mTaskEffect?.SetActive(false);
            // Only a service that closes takes the object out of range: one that never offered a service keeps the
            // range its trigger gave it (the view's first visibility check comes after the trigger's entering).
            if (MineID == 0 && hadService)
            {
                SendInteraction("OnLeaveRange");
            }

            return;
        }
        if (ServerServiceManager.Instance.GetServices(ServerServiceType.InterAction, (uint)ConfigID).Exists(service => service.IsTaskServer))
        {
            mTaskEffect?.SetActive(true);
        }
    }

    /// <summary>The server's interaction state: start and loop, end (then perhaps the object's own deletion), or back to idle.</summary>
    public void OnInterRet(int curstate)
    {
        if (m_CurrentCtrledVitBase is not { } obstacle)
        {
            return;
        }

        var suffix = m_AssetIndex.ToString(CultureInfo.InvariantCulture);
        switch (curstate)
        {
            case Inting:
                obstacle.ChangeState(ObjectSubState.Intering, false);
                if (obstacle.PlayAnimation(AnimParam.Create("InterStart_" + suffix, 1), "InterStart_" + suffix) is IAnimationState start)
                {
                    void OnStarted()
                    {
                        start.StateChanged -= OnStarted;
                        obstacle.PlayAnimation(AnimParam.Create("InterLoop_" + suffix, 1), "InterLoop_" + suffix);
                        PlayEffect(obstacle, "InterLoop_" + suffix);
                        PlaySound(obstacle, "InterLoop", suffix);
                    }

                    start.StateChanged += OnStarted;
                }
                PlayEffect(obstacle, "InterStart_" + suffix);
                PlaySound(obstacle, "InterStart", suffix);
                break;
            case End:
                OnInterEnd(obstacle, suffix);
                break;
            case Waiting or Break:
                obstacle.ChangeState(ObjectSubState.Idle, false);
                obstacle.PlayAnimation(AnimParam.Create("Idle", 1), "Idle");
                break;
        }
    }

    /// <summary>The object deletes itself through the world's shared command, as a client decision.</summary>
    public void OnDelayDelete()
    {
        if (m_CurrentCtrledVitBase is null || EntityData is not { } data)
        {
            return;
        }

        var world = GameManager.Instance;
        var command = world.gameCommand.Init(E_Command.Destroy, data.M_EntityID, null);
        command.isServerAOI = false;
        world.EntityDataCommand(command);
    }

    public override void Release()
    {
        var entityId = EntityIdValue();
        m_ViewCreateStart = false;
        m_ViewCreateFinifh = false;
        GlobalEvent.OnFreshServerEntityVisiable.RemoveListener(_onFreshVisibility);
        DelayInvoker.CancelInvoke(this);
        ModuleManager.Instance.SendMessage(ModuleDef.Name.TriggerModule, "UnRegister", [mTriggerKey]);
        ModuleManager.Instance.SendMessage(ObjectInteractiveModuleScript.Id, ObjectInteractiveModuleScript.OnUpdateService, []);
        foreach (var component in m_listCompoent)
        {
            component.Release();
        }

        m_listCompoent.Clear();
        ModuleManager.Instance.SendMessage(ModuleDef.Name.InterActionModule, "OnLeaveRange", [entityId]);
        EntityFactory.ReleaseEntity(m_CurrentCtrledVitBase);
        m_CurrentCtrledVitBase = null;
        SceneObject.Destroy(mTaskEffect);
        SceneObject.Destroy(mNormalEffect);
        SceneObject.Destroy(m_container);
        mTaskEffect = null;
        mNormalEffect = null;
        m_container = null;
        m_NoneVitaldata = null;
        base.Release();
    }

    private void OnInterEnd(ObstacleBase obstacle, string suffix)
    {
        if (EndinterIdle.Length > 0)
        {
            obstacle.SetIdleAnimation?.Invoke(EndinterIdle);
        }

        obstacle.ChangeState(ObjectSubState.InterFinish, false);
        if (obstacle.PlayAnimation(AnimParam.Create("InterEnd_" + suffix, 1), "InterEnd_" + suffix) is not IAnimationState { HasClip: true })
        {
            obstacle.ChangeState(ObjectSubState.Idle, false);
            var idle = EndinterIdle.Length > 0 ? EndinterIdle : "Idle";
            obstacle.PlayAnimation(AnimParam.Create(idle, 1), "Idle");
        }
        PlayEffect(obstacle, "InterEnd_" + suffix);
        PlaySound(obstacle, "InterEnd", suffix);
        if (MineID > 0)
        {
            return;
        }

        SendInteraction("OnLeaveRange");
        if (M_InteractDataCell is not { DelayTime: not NeverDelete } row)
        {
            return;
        }

        if (row.DelayTime == 0)
        {
            OnDelayDelete();
        }
        else
        {
            DelayInvoker.DelayInvoke(this, row.DelayTime / 1000f, _onDelayDelete);
        }
    }

    private void OnTrigger(bool isEnter, Vector3 position, float radius)
    {
        if (!IsShow)
        {
            return;
        }

        var entityId = EntityIdValue();
        if (!isEnter)
        {
            SendInteraction("OnLeaveRange");
            if (MineID > 0)
            {
                GlobalEvent.OnGratherEnergy.Invoke(1, (long)entityId, false);
            }

            GlobalEvent.OnExitEvent.Invoke(ConfigID, entityId);
            return;
        }
        if (ModuleManager.Instance.GetModule(ModuleDef.Name.InterActionModule) is not IInteractionConditions interaction)
        {
            return;
        }

        if (MineID > 0 && !MayGather())
        {
            return;
        }

        if (!interaction.InterActionCondition(ConfigID, GameManager.Instance.mainPlayerId, Index, entityId))
        {
            return;
        }

        if (MineID > 0)
        {
            GlobalEvent.OnGratherEnergy.Invoke(1, (long)entityId, true);
        }

        if (M_InteractDataCell is { } row)
        {
            SendInteraction(row.IsAutoInter == 1 ? "QueryInter" : "OnEnterRange");
        }
    }

    private bool MayGather()
    {
        if (!SystemOpenManager.Instance.SystemIsOpen(SystemOpenType.LifeSkill))
        {
            return false;
        }

        return LocalDataManager.Instance.GetLifeSkillMineDataCell(MineID) is not { } mine
            || BusinessManager.Instance.GetLifeJobSkill(mine.SkillID) is not { } skill
            || skill.SkillLevel >= mine.Level;
    }

    private Vector3? TreasurePosition()
    {
        if (BusinessManager.Instance.GetTreasureData() is not { TreasureEID: not 0 } treasure || treasure.TreasureInterID != Index)
        {
            return null;
        }

        return treasure.TreasureMapID == GameManager.Instance.GetCurMapId() ? treasure.TreasurePos?.ToNumerics() : null;
    }

    private void ApplySceneRotation()
    {
        if (MineRotation?.Invoke(Index) is not { } rotation)
        {
            return;
        }

        if (m_container?.GetComponentInChildren<Animator>(includeInactive: true) is not { } animator || (rotation.X == 0 && rotation.Z == 0))
        {
            return;
        }

        animator.Transform.LocalEulerAngles = new Vector3(rotation.X, -rotation.Y, rotation.Z);
    }

    private void LoadEffect(string? path, Action<SceneObject> keep, Func<bool> shown)
    {
        if (string.IsNullOrEmpty(path))
        {
            return;
        }

        ResourceFormalManager.Instance.LoadResourceUniRefAsync<Template>(path, template =>
        {
            if (template is null || m_container is not { IsDestroyed: false } container)
            {
                return;
            }

            var parent = container.GetComponentInChildren<Animator>(includeInactive: true)?.Transform ?? container.Transform;
            var effect = template.Instantiate(parent);
            effect.Transform.LocalPosition = Vector3.Zero;
            effect.Transform.LocalRotation = Quaternion.Identity;
            effect.Transform.LocalScale = Vector3.One;
            effect.SetActive(shown());
            keep(effect);
        });
    }

    private void SendInteraction(string message) =>
        ModuleManager.Instance.SendMessage(ModuleDef.Name.InterActionModule, message, [EntityIdValue()]);

    private static void PlayEffect(ObstacleBase obstacle, string name) => obstacle.PlaySpecialEffect(AvatarLook.Effect(name, HangPoint.Root), string.Empty);

    // The object's view posts the event; it is heard as a system sound of the listener, wherever the object stands.
    private static void PlaySound(ObstacleBase obstacle, string name, string suffix) =>
        obstacle.ActionOnPlayEventAudio?.Invoke(name + "_" + suffix, (int)E_SoundNTFtype.MyListener_SystemSound);

    private ulong EntityIdValue() => EntityData?.M_EntityID ?? 0;

    private string EntityIdText() => EntityIdValue().ToString(CultureInfo.InvariantCulture);
}
