using System.Numerics;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.UI;
using Vexa.Client.Views;
using Vexa.Engine;
using VexaProject.Service.LocalData;

namespace Vexa.Client.World;

/// <summary>
/// An entity controller: owns one entity object and its server data, makes the scene container of the entity's view,
/// receives the entity's server messages through its message table, keeps the overhead and input components and the
/// stacks of buff shows, and is stepped once per world step.
/// </summary>
public abstract partial class EntityCtrlBase : EntityCtrlMsgBase
{
    protected string LOG_TAG = "EntityBaseCtrl";

    protected EntityBaseData? entityBaseData;

    /// <summary>The data seen as living-unit data; null for lifeless kinds.</summary>
    protected VitalSignData? m_data;

    protected GameContext? m_context;

    /// <summary>Holds the entity's view; inactive until the view exists.</summary>
    protected SceneObject? m_container;

    protected Vector3 m_createPos;

    public readonly List<PlayerComponent> m_listCompoent = [];

    /// <summary>The main player's raw movement input (x and z from the virtual move keys).</summary>
    public Vector3 M_InputMoveDirection;

    protected bool m_IsHide;

    /// <summary>The camera-relative movement direction of the last step.</summary>
    public Vector3 MoveDirection;

    private bool _isServerAOI;

    /// <summary>When the world filed this controller, counted from 1 (0 while it is not filed).</summary>
    internal long FilingOrder { get; set; }

    /// <summary>The world's set of busy controllers this one was filed in; null while it is not filed.</summary>
    internal BusyControllers? StepSet { get; set; }

    /// <summary>Which emptying of <see cref="StepSet"/> the filing belongs to: an earlier one no longer counts.</summary>
    internal int StepSetRound { get; set; }

    /// <summary>Whether the world's step runs this controller.</summary>
    internal bool IsBusy { get; set; }

    /// <summary>
    /// Whether the step would do nothing now. Only a controller that knows every source of its step's work answers
    /// true, and it calls <see cref="Wake"/> whenever one of them gives it work.
    /// </summary>
    internal virtual bool IsIdle => false;

    /// <summary>Something gave this controller work: the world steps it again.</summary>
    internal void Wake() => StepSet?.Wake(this);

    public Action<SkillContainer>? SkillPointerDownActions;
    public Action<SkillContainer>? SkillPointerUpActions;
    public Action<SkillContainer>? SkillEndDragActions;
    public Action<SkillContainer>? SkillnCancelActions;
    public Action<SkillContainer, Vector3>? SkillDirChangeActions;
    public Action<CusBlackBoardData>? ActionOnUpdateCusBlackBoard;
    public Action? ActionPlayMvpAnim;

    public override EntityBaseData? EntityData => entityBaseData;

    public SceneObject? Container => m_container;

    public VitalSignData? Data => m_data;

    public VitalSignViewShowData? ViewEnityData => m_data?.viewEnityData;

    public int TeamId => m_data?.teamId ?? 0;

    public float HitDistance => ViewEnityData is { } view ? view.viewScale * view.size : 0;

    /// <summary>The kind of the entity: from its data, else from the controlled entity.</summary>
    public virtual E_EntityType EntityType => entityBaseData?.EntityType ?? M_Curr?.EntityType ?? default;

    /// <summary>The controlled entity's id; 0 while there is no entity.</summary>
    public virtual ulong EntityId => M_Curr?.EntityId ?? 0;

    /// <summary>The current entity's world position; the origin while there is none.</summary>
    public virtual Vector3 GetPosition() => M_Curr?.Position() ?? Vector3.Zero;

    /// <summary>The current entity's facing direction; +z while there is none.</summary>
    public virtual Vector3 GetFacing() => M_Curr?.M_EntityAnglesDir ?? Vector3.UnitZ;

    /// <summary>Passes a keyed notice to the entity's data listeners.</summary>
    public virtual void TriggerChange(string key, object? data) => entityBaseData?.TriggerChange(key, data);

    public bool IsHid => m_IsHide;

    public Vector3 CreatePosition => m_createPos;

    public bool IsServerAOI
    {
        get => _isServerAOI;
        set => _isServerAOI = value;
    }

    /// <summary>The entity object this controller drives; null while none exists.</summary>
    public abstract AOIEntityObject? M_Curr { get; }

    /// <summary>The unit this controller drives, when it is a living one.</summary>
    protected NPCEntityBase? CurUnit => M_Curr as NPCEntityBase;

    public virtual bool CheckCanSkillBtn(SkillContainer container) => true;

    /// <summary>Binds the data and the born position, registers the HUD anchor, makes the (inactive) container and the message table.</summary>
    public virtual void Create(EntityBaseData data, Vector3 bornPos)
    {
        entityBaseData = data;
        m_context = GameManager.Instance.Context;
        m_createPos = bornPos;
        IsServerAOI = data.IsServerAOI;
        WorldItemChecker.Instance.RegToPendRoleMaps(data.M_EntityID);
        CreateMContainer(data);
        m_container?.SetActive(false);
        InitMsgListen();
        GlobalEvent.OnNpcCreateFinished.Invoke(0);
    }

    public virtual void Release()
    {
        var entityId = entityBaseData?.M_EntityID ?? 0;
        m_data = null;
        WorldItemChecker.Instance.UnRegToRectTransformPend(entityId);
        entityBaseData = null;
        m_context = null;
        ActionPlayMvpAnim = null;
        m_createPos = Vector3.Zero;
        m_IsHide = true;
        _avatarChangeEffects?.Clear();
        ClearMsgListen();
    }

    /// <summary>The per-step work, with the frame index 0 to 31.</summary>
    public virtual void EnterFrame(int frameIndex) { }

    /// <summary>Makes <see cref="m_container"/> under a scene root.</summary>
    public virtual void CreateMContainer(EntityBaseData data) { }

    public virtual void ForceSyncRot(int angle) { }

    public virtual void ForceSyncPos(Vector3 position) { }

    /// <summary>Places the entity object at a born position.</summary>
    public virtual void SyncBornPos(Vector3 position) { }

    /// <summary>The entity object asks to be placed at the born position given to <see cref="Create"/>.</summary>
    public void SyncBornPos() => SyncBornPos(m_createPos);

    public virtual void BreakFindPath() => M_Curr?.BreakFindPath();

    public virtual void BreakCreate() { }

    public virtual void BreakInteract() { }

    /// <summary>The view's template exists; the kinds attach their components here.</summary>
    public virtual void OnTemplateCreateFinifh(SceneObject? template) { }

    public virtual void OnActionOnViewCreateFinifh()
    {
        m_container?.SetActive(true);
        CompoentInitRefreshState();
    }

    public virtual bool GetChatShow() => false;

    public void CreateShadowView(string assetPath) => CurUnit?.CreateShadowView(m_container?.Transform, assetPath);

    public void CreateMirrorShadowView(string assetPath) => CurUnit?.CreateMirrorShadowView(m_container?.Transform, assetPath);

    public void HiddenShadowView() => CurUnit?.HiddenShadowView();

    public void HiddenMirrorShadowView() => CurUnit?.HiddenMirrorShadowView();

    public void CompoentInitRefreshState()
    {
        foreach (var component in m_listCompoent)
        {
            if (component.GetView() is not null)
            {
                component.InitRefreshState();
            }
        }
    }

    public void OnCompoentShowAction(bool isHide)
    {
        m_IsHide = isHide;
        foreach (var component in m_listCompoent)
        {
            if (component.GetView() is not null)
            {
                component.SetFlashHide(isHide);
            }
        }
    }

    /// <summary>The left stick's angle for skill aiming: atan2(z, x) of a firm input, else the entity's server angle.</summary>
    public int GetCurLeftJoyStickAngle()
    {
        if (M_InputMoveDirection.Length() > 0.5f)
        {
            return (int)(Math.Atan2(M_InputMoveDirection.Z, M_InputMoveDirection.X) * 57.29578f);
        }

        return M_Curr?.ServerAngles ?? 0;
    }

    /// <summary>Whether the entity's current interaction may be broken off; true whenever its object, controller or row is missing.</summary>
    public virtual bool GetInterCanBreak()
    {
        var interactId = M_Curr?.CurInteractID ?? 0;
        if (interactId == 0 || GameManager.Instance.GetEntityCtr(interactId) is not { } target)
        {
            return true;
        }

        return LocalDataManager.Instance.GetInteractDataCell(target.M_Curr?.ConfigIndex ?? 0) is not { } row || row.CanBreak;
    }

    public void OnShaderStateChange(int characterState, bool isShow) => M_Curr?.OnCharStateChange?.Invoke(characterState, isShow);

    public void Freez(bool freeze) => M_Curr?.FreezModel?.Invoke(freeze);

    public void EdgeLight(bool change, object? effect) => M_Curr?.ShaderChange2?.Invoke(change, effect);

    public void PauseAniamtion(bool pause) => M_Curr?.PauseAnimation?.Invoke(pause);

    /// <summary>Shows or hides the model by one request; the view counts them.</summary>
    public void SetModelVisiable(bool isShow)
    {
        if (isShow)
        {
            M_Curr?.ActionOnStopHidden?.Invoke(false);
        }
        else
        {
            M_Curr?.ActionOnStartHidden?.Invoke(false);
        }
    }

    public void RegisterChangeAnim(string tag, List<ChangeAnim> changeAnims) => m_data?.RegisterChangeAnim(tag, changeAnims);

    public void UnRegisterChangeAnim(string tag, List<ChangeAnim>? changeAnims) => m_data?.UnRegisterChangeAnim(tag, changeAnims);

    /// <summary>Each existing start controller draws lines from its unit to the targets.</summary>
    public void ControlPlayLineRender(LineRendererConfig config, List<ulong> startIds, List<ulong> targetIds, int startTime, string tagKey)
    {
        if (startIds.Count == 0 || targetIds.Count == 0)
        {
            return;
        }

        foreach (var id in startIds)
        {
            GameManager.Instance.GetEntityCtr(id)?.PlayLineRender(config, targetIds, startTime, tagKey);
        }
    }

    public void ControlCloseLineRender(LineRendererConfig config, List<ulong> startIds, List<ulong> targetIds, string tagKey)
    {
        if (startIds.Count == 0 || targetIds.Count == 0)
        {
            return;
        }

        foreach (var id in startIds)
        {
            GameManager.Instance.GetEntityCtr(id)?.StopPlayLineRender(config, targetIds, tagKey);
        }
    }

    public void PlayLineRender(LineRendererConfig config, List<ulong> targetIds, int startTime, string tagKey) =>
        CurUnit?.PlayLineRender(config, targetIds, startTime, tagKey);

    public void StopPlayLineRender(LineRendererConfig config, List<ulong> targetIds, string tagKey) => CurUnit?.StopLineRenders(config, tagKey);

    public void OnCreateSimulateSummon(ulong runtimeId, string key, Vector3 position, int avatarId, bool isFollowRotate) =>
        CurUnit?.CreateSimulateSummon(runtimeId, key, position, avatarId, isFollowRotate);

    public void OnSimulateSummonTurn(ulong runtimeId, int angle, bool isFollowRotate, bool isPlay) =>
        CurUnit?.TurnSimulateSummon(runtimeId, angle, isFollowRotate, isPlay);

    /// <summary>A scene object for the container under one of the entity root's scene roots.</summary>
    protected static SceneObject NewContainer(string name, bool underDotRemoveRoot)
    {
        var root = Vexa.Client.Resources.EntityRoot.Instance;
        var parent = underDotRemoveRoot ? root.DotRemoveRoot : root.RemoveRoot;
        var container = new SceneObject(name);
        if (parent is not null)
        {
            container.Transform.SetParent(parent.Transform, false);
        }

        return container;
    }

    /// <summary>Destroys the container when it exists and forgets it.</summary>
    protected void DestroyContainer()
    {
        if (m_container is not null)
        {
            SceneObject.Destroy(m_container);
        }

        m_container = null;
    }
}
