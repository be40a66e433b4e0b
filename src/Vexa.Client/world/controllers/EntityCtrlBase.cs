using System.Numerics;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.World;

/// <summary>
/// An entity controller: owns one entity object and its server data, the scene container of its view and its HUD
/// components, receives the entity's RPC messages and is stepped once per world step by the world entity manager.
/// </summary>
public abstract class EntityCtrlBase
{
    public string LOG_TAG = "EntityBaseCtrl";

    /// <summary>The entity's server data; set by <see cref="Create"/>, cleared by <see cref="Release"/>.</summary>
    public EntityBaseData? entityBaseData;

    /// <summary>The same data as living-unit data; set by the living kinds, null for lifeless ones.</summary>
    public VitalSignData? m_data;

    public GameContext? m_context;

    /// <summary>The scene object that holds the entity's view; inactive until the view exists.</summary>
    protected SceneObject? m_container;

    protected Vector3 m_createPos;

    /// <summary>The HUD components attached to this controller, stepped and released with it.</summary>
    public readonly List<PlayerComponent> m_listCompoent = [];

    protected bool m_IsHide;

    /// <summary>Bound by kinds that display custom blackboard values.</summary>
    public Action<object?>? ActionOnUpdateCusBlackBoard;

    /// <summary>The overhead pendant's MVP animation; cleared by <see cref="Release"/>.</summary>
    public Action? ActionPlayMvpAnim;

    /// <summary>The entity object this controller drives; null while none exists.</summary>
    public abstract AOIEntityObject? M_Curr { get; }

    public EntityBaseData? EntityData => entityBaseData;

    public SceneObject? Container => m_container;

    public VitalSignData? Data => m_data;

    /// <summary>The entity type recorded in the data, else the entity object's; 0 without either.</summary>
    public virtual E_EntityType EntityType => entityBaseData?.EntityType ?? M_Curr?.EntityType ?? default;

    /// <summary>The entity's id: its data's, else its entity object's; 0 without either.</summary>
    public virtual ulong EntityId => entityBaseData?.M_EntityID ?? M_Curr?.EntityId ?? 0;

    public bool IsHid => m_IsHide;

    /// <summary>The entity came from the server's area of interest (false for entities the client made itself).</summary>
    public bool IsServerAOI { get; set; }

    /// <summary>
    /// Binds the data, the context and the born position, anchors the entity's HUD widgets, makes the (inactive)
    /// container and tells the game that a controller was created. The kinds create their entity object after it.
    /// </summary>
    public virtual void Create(EntityBaseData data, Vector3 position)
    {
        entityBaseData = data;
        m_context = GameManager.Instance.Context;
        m_createPos = position;
        IsServerAOI = data.IsServerAOI;
        WorldItemChecker.Instance.RegToPendRoleMaps(data.M_EntityID);
        CreateMContainer(data);
        m_container?.SetActive(false);
        GlobalEvent.OnNpcCreateFinished.Invoke(0);
    }

    /// <summary>Unbinds the data and the context; the kinds release their entity object and destroy the container.</summary>
    public virtual void Release()
    {
        m_data = null;
        if (entityBaseData is { } data)
            WorldItemChecker.Instance.UnRegToRectTransformPend(data.M_EntityID);
        entityBaseData = null;
        m_context = null;
        ActionPlayMvpAnim = null;
        m_createPos = Vector3.Zero;
        m_IsHide = true;
    }

    /// <summary>The per-step work, with the world step's frame index: here every component steps.</summary>
    public virtual void EnterFrame(int frameIndex)
    {
        foreach (var component in m_listCompoent)
            component.EnterFrame(frameIndex);
    }

    /// <summary>Makes <see cref="m_container"/> and places it under a scene root; the kinds make theirs, the base none.</summary>
    public virtual void CreateMContainer(EntityBaseData data) { }

    /// <summary>Places the entity object at a born position; the kinds that have an entity object do it.</summary>
    public virtual void SyncBornPos(Vector3 position) { }

    /// <summary>Places the entity object at the born position given to <see cref="Create"/>.</summary>
    public void SyncBornPos() => SyncBornPos(m_createPos);

    /// <summary>Routes one of the entity's RPC messages by its message name; a kind without handlers logs and drops it.</summary>
    public virtual void HandleRpcMsg(MessageHandleData message) =>
        Debuger.LogWarning("HandleMessage messageName : " + message.messageName + " lost in EnumPBMsgName ");

    public virtual void ForceSyncRot(int angle) { }

    public virtual void ForceSyncPos(Vector3 position) { }

    /// <summary>The current entity's world position; the origin while there is none.</summary>
    public virtual Vector3 GetPosition() => M_Curr?.Position() ?? Vector3.Zero;

    /// <summary>The current entity's facing direction; +z while there is none.</summary>
    public virtual Vector3 GetFacing() => M_Curr?.M_EntityAnglesDir ?? Vector3.UnitZ;

    /// <summary>Whether the entity's current interaction may be broken; true without an interaction.</summary>
    public virtual bool GetInterCanBreak() => true;

    /// <summary>Interrupts the entity's creating action; nothing in the base.</summary>
    public virtual void BreakCreate()
    {
    }

    /// <summary>Stops the entity object's path following.</summary>
    public virtual void BreakFindPath() => M_Curr?.BreakFindPath();

    /// <summary>Passes a keyed notice to the entity's data listeners; nothing without data.</summary>
    public virtual void TriggerChange(string key, object? data) => entityBaseData?.TriggerChange(key, data);

    /// <summary>The view template was created; the kinds attach their components here.</summary>
    public virtual void OnTemplateCreateFinifh(SceneObject? template) { }

    /// <summary>The view exists: the container shows and the components take their initial state.</summary>
    public virtual void OnActionOnViewCreateFinifh()
    {
        m_container?.SetActive(true);
        CompoentInitRefreshState();
    }

    public void CompoentInitRefreshState()
    {
        foreach (var component in m_listCompoent)
        {
            if (component.GetView() is not null)
                component.InitRefreshState();
        }
    }

    /// <summary>Shows the components hidden (true) or as usual.</summary>
    public void OnCompoentShowAction(bool isHide)
    {
        m_IsHide = isHide;
        foreach (var component in m_listCompoent)
        {
            if (component.GetView() is not null)
                component.SetFlashHide(isHide);
        }
    }
}
