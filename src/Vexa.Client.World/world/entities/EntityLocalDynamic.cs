using System.Globalization;
using System.Numerics;
using SGF;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Client.Skills;
using Vexa.Client.UI;
using Vexa.Client.Views;
using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.World;

/// <summary>
/// A client-only interactive entity keyed by text (treasure boxes, gateways, wanted-task points): its components,
/// key, trigger key and state. Scripts reach its members by name.
/// </summary>
public abstract class EntityLocalDynamic : EntityObject
{
    /// <summary>The name of the entity's container and the first word of its warnings.</summary>
    public string TagFlag = "EntityLocalDynamic";

    protected SceneObject? m_container;

    public string EntityKey = string.Empty;
    public E_LocalEntityType Type;
    public long ID;
    public string TriggerKey = string.Empty;

    protected Vector3 m_StartPos;
    protected Vector3 m_CurrentPos;

    /// <summary>The yaw in degrees.</summary>
    public float EulerAngles;

    protected ObjectSubState m_eSubState = ObjectSubState.Idle;

    public List<PlayerComponent?> m_listCompoent = [];

    public bool IsEntryTrigger;
    protected bool isHide;

    public ModelDataCell? modelDataCell;
    public AvatarDataCell? avatarDataCell;
    public float ModleScale = 1;
    public InteractDataCell? interactDataCell;

    public int SpecialEffect;
    public string EffectAddress = string.Empty;
    /// <summary>The trigger radius in metres; 1 until a configuration row gives another.</summary>
    public float Range = 1;
    public string ObjectName = string.Empty;
    public int m_AssetIndex;

    /// <summary>The idle animation after an interaction.</summary>
    public string EndinterIdle = string.Empty;

    // Bound by the view.
    public Action<bool>? ActionModelFesnel;
    public Action<bool>? ActionModelInteractiveEff;
    public Action<FxParam, string, string?>? ActionOnPlaySpecialEffects;
    public Action<FxParam, string>? ActionOnStopSpecialEffects;
    public Action<bool>? ActionOnHidden;

    /// <summary>Plays a clip; answers the view's state that plays it.</summary>
    public Func<AnimParam, string, Component?>? PlayAnimationAction;

    public Action<string>? SetIdleAnimation;
    public Action? ActionOnViewCreateFinish;

    public SceneObject? Container => m_container;

    public ObjectSubState M_eSubState
    {
        get => m_eSubState;
        set => m_eSubState = value;
    }

    /// <summary>Writing stores the flag alone; <see cref="SetHide"/> also tells the view and the scripts.</summary>
    public bool IsHide
    {
        get => isHide;
        set => isHide = value;
    }

    public int GetTypeInt() => (int)Type;

    public void SetStartPosition(Vector3 position) => m_StartPos = position;

    public Vector3 StartPosition() => m_StartPos;

    public void SetPosition(Vector3 position) => m_CurrentPos = position;

    public override Vector3 Position() => m_CurrentPos;

    public float GetEulerAngles() => EulerAngles;

    /// <summary>Stores the identity, listens for its view and takes a random whole-degree yaw; <paramref name="scale"/> is for the kinds.</summary>
    public virtual void Create(string entityKey, E_LocalEntityType type, long id, string triggerKey, Vector3 pos, float scale)
    {
        EntityKey = entityKey;
        TriggerKey = triggerKey;
        Type = type;
        ID = id;
        ActionOnViewCreateFinish += OnActionOnViewCreateFinish;
        SetPosition(pos);
        RandomEulerAngles();
    }

    public void RandomEulerAngles() => EulerAngles = SharedRandom.Range(0, 360);

    /// <summary>Back to the state of a new entity, callbacks emptied; the kinds call it from their release.</summary>
    public virtual void Reset()
    {
        EntityKey = string.Empty;
        TriggerKey = string.Empty;
        Type = E_LocalEntityType.None;
        ID = 0;
        IsEntryTrigger = false;
        isHide = false;
        m_eSubState = ObjectSubState.Idle;
        modelDataCell = null;
        avatarDataCell = null;
        interactDataCell = null;
        ModleScale = 1;
        SpecialEffect = -1;
        EffectAddress = string.Empty;
        Range = 1;
        ObjectName = string.Empty;
        m_AssetIndex = -1;
        EndinterIdle = string.Empty;
        ActionModelFesnel = null;
        ActionModelInteractiveEff = null;
        ActionOnPlaySpecialEffects = null;
        ActionOnStopSpecialEffects = null;
        ActionOnHidden = null;
        PlayAnimationAction = null;
        SetIdleAnimation = null;
        ActionOnViewCreateFinish = null;
    }

    /// <summary>Releases the components in list order and empties the list, then the base release.</summary>
    public override void Release()
    {
        foreach (var component in m_listCompoent)
        {
            component?.Release();
        }

        m_listCompoent.Clear();
        base.Release();
    }

    public virtual void EnterFrame(int frameIndex)
    {
        foreach (var component in m_listCompoent)
        {
            component?.EnterFrame(frameIndex);
        }
    }

    /// <summary>Makes the container, named <see cref="TagFlag"/>, under the entity root's remove root.</summary>
    public void CreateMContainer()
    {
        m_container = new SceneObject(TagFlag);
        m_container.Transform.SetParent(EntityRoot.Instance.RemoveRoot?.Transform, keepWorld: false);
    }

    public virtual void OnTemplateCreateFinifh(SceneObject? template) { }

    /// <summary>Brings every component that has a view to its initial state.</summary>
    public virtual void OnActionOnViewCreateFinish()
    {
        foreach (var component in m_listCompoent)
        {
            if (component?.GetView() is not null)
            {
                component.InitRefreshState();
            }
        }
    }

    /// <summary>Changes the avatar: the old bank is unloaded, the new avatar's scale, model and bank are taken.</summary>
    public void RefreshAvatarID(int avatarID)
    {
        avatarDataCell = AvatarLook.Change(avatarDataCell, avatarID, out modelDataCell);
        if (avatarDataCell is not null)
        {
            ModleScale = avatarDataCell.ModelScaling / 100f;
        }

        if (modelDataCell is null)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} Create() [{1}] EnityId=>{2},TriggerKey={3},APpearanceID={4},modelDataCell=null",
                TagFlag, Type, ID, TriggerKey, avatarID));
        }
    }

    /// <summary>Hides or shows the entity; hiding also tells the interactive-object script module.</summary>
    public void SetHide(bool hide)
    {
        if (isHide == hide)
        {
            return;
        }

        isHide = hide;
        if (hide)
        {
            ModuleManager.Instance.SendMessage(ObjectInteractiveModuleScript.Id, ObjectInteractiveModuleScript.OnRefeshLocalObjectInteractive, [GetTypeInt(), 0, TriggerKey, EntityKey]);
        }

        ActionOnHidden?.Invoke(hide);
        TellComponentsHidden(hide);
    }

    /// <summary>Hides or shows every component that has a view, such as the overhead pendant.</summary>
    protected void TellComponentsHidden(bool hide)
    {
        foreach (var component in m_listCompoent)
        {
            if (component?.GetView() is not null)
            {
                component.SetFlashHide(hide);
            }
        }
    }

    public AnimParam GetAnimParam(string name, float speed) => AnimParam.Create(name, speed);

    public Component? PlayAnimation(AnimParam request, string name) => PlayAnimationAction?.Invoke(request, name);

    public void ChangeState(ObjectSubState newState, bool canSetSameState)
    {
        if (newState != m_eSubState || canSetSameState)
        {
            m_eSubState = newState;
        }
    }

    /// <summary>Plays an effect of the avatar's effect folder on the view; without an avatar row only a warning is logged.</summary>
    public void PlaySpecialEffect(string effectPath, HangPoint hangPoint, string key)
    {
        if (avatarDataCell is null)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} PlaySpecialEffect() [{1}] EnityId=>{2},TriggerKey={3},Type={4},avatarData=null",
                TagFlag, Type, ID, TriggerKey, Type));
            return;
        }
        ActionOnPlaySpecialEffects?.Invoke(AvatarLook.Effect(effectPath, hangPoint), key, avatarDataCell.EffectsPath);
    }
}
