using System.Globalization;
using System.Numerics;
using SGF;
using SkillEditor;
using Vexa.Client.Resources;
using Vexa.Client.Skills;
using Vexa.Client.Views;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.World;

/// <summary>A client-only simulated entity, numbered by id, whose view comes from an avatar row.</summary>
public abstract class EntityLocalStatic : EntityObject
{
    public string TagFlag = "EntityLocalStatic";

    protected SceneObject? m_container;

    public ulong EntityID;

    protected Vector3 m_CurrentPos;

    public ModelDataCell? modelDataCell;
    public AvatarDataCell? avatarDataCell;

    protected float m_modleScale = 1;
    protected int m_avatarID;

    public Action<FxParam, string, string?>? ActionOnPlaySpecialEffects;
    public Action<FxParam, string>? ActionOnStopSpecialEffects;
    public Func<AnimParam, string, Component?>? PlayAnimationAction;
    public Action<string>? SetIdleAnimation;

    /// <summary>Turn to a target: (target entity id, turn interpolation time, total time).</summary>
    public Action<ulong, float, float>? ActionOnTurn2Target;

    public Action<ulong>? ActionFollowTargetForward;
    public Action? ActionOnViewCreateFinifh;

    public SceneObject? Container => m_container;

    public int AvatarID => m_avatarID;

    /// <summary>The avatar row's base-animation id; 0 without an avatar row.</summary>
    public int BaseAnimID => avatarDataCell?.BaseAnims ?? 0;

    /// <summary>The model-animation row of <see cref="BaseAnimID"/>; null without an avatar row.</summary>
    public ModelAnimancerDataCell? AnimCfg => avatarDataCell is null ? null : LocalDataManager.Instance.GetModelAnimStateDataCell(BaseAnimID);

    public abstract E_LocalEntityType LocalEntityType { get; }

    public virtual float ModleScale => m_modleScale;

    /// <summary>The template path of the entity's view.</summary>
    public abstract string ModelPath { get; }

    public override Vector3 Position() => m_CurrentPos;

    /// <summary>The view moved the entity.</summary>
    public void SetPosition(Vector3 position) => m_CurrentPos = position;

    public virtual void Create(ulong id, Vector3 pos)
    {
        EntityID = id;
        m_CurrentPos = pos;
        ActionOnViewCreateFinifh += OnActionOnViewCreateFinish;
    }

    public virtual void Reset()
    {
        EntityID = 0;
        modelDataCell = null;
        avatarDataCell = null;
        m_modleScale = 1;
        ActionOnPlaySpecialEffects = null;
        ActionOnStopSpecialEffects = null;
        PlayAnimationAction = null;
        SetIdleAnimation = null;
        ActionOnViewCreateFinifh = null;
    }

    /// <summary>Gives the view back, resets, then the base release; the container stays where it is.</summary>
    public override void Release()
    {
        ViewFactory.ReleaseView(this);
        Reset();
        base.Release();
    }

    /// <summary>With a non-zero avatar: makes the container, takes the avatar and asks for the view under the container.</summary>
    public void CreateView(int avatarID, Transform? containerParent)
    {
        m_avatarID = avatarID;
        if (avatarID == 0)
        {
            return;
        }

        CreateMContainer(containerParent);
        RefreshAvatarID(avatarID);
        ViewFactory.CreateViewAsync(ModelPath, this, m_container!.Transform, null, string.Empty);
    }

    /// <summary>Makes the container, named <see cref="TagFlag"/>, under the given parent or the entity root's remove root.</summary>
    public void CreateMContainer(Transform? containerParent)
    {
        m_container = new SceneObject(TagFlag);
        m_container.Transform.SetParent(containerParent ?? EntityRoot.Instance.RemoveRoot?.Transform, keepWorld: false);
    }

    public void RefreshAvatarID(int avatarID)
    {
        avatarDataCell = AvatarLook.Change(avatarDataCell, avatarID, out modelDataCell);
        if (avatarDataCell is not null)
        {
            m_modleScale = avatarDataCell.ModelScaling / 100f;
        }

        if (modelDataCell is null)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} Create() EnityId=>{1},APpearanceID={2},modelDataCell=null", TagFlag, EntityID, avatarID));
        }
    }

    /// <summary>Sets the idle clip of the avatar's animation row on the new view.</summary>
    public virtual void OnActionOnViewCreateFinish()
    {
        if (AnimCfg?.Idle is { Length: > 0 } idle)
        {
            SetIdleAnimation?.Invoke(idle);
        }
    }

    public AnimParam GetAnimParam(string name, float speed) => AnimParam.Create(name, speed);

    public Component? PlayAnimation(AnimParam request, string name) => PlayAnimationAction?.Invoke(request, name);

    public Component? PlayAnimation(string name) => PlayAnimation(GetAnimParam(name, 1), string.Empty);

    public void PlaySpecialEffect(string effectPath, HangPoint hangPoint, string key)
    {
        if (avatarDataCell is null)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} PlaySpecialEffect() EnityId=>{1}, avatarData=null", TagFlag, EntityID));
            return;
        }
        ActionOnPlaySpecialEffects?.Invoke(AvatarLook.Effect(effectPath, hangPoint), key, avatarDataCell.EffectsPath);
    }

    /// <summary>Plays (or stops) an effect with this entity's avatar, or with its builder's when the builder is another entity.</summary>
    public void PlaySpecialEffect(FxParam request, bool isCreate)
    {
        var avatar = avatarDataCell;
        if (request.builderID != EntityID && GameManager.Instance.GetEntityAvatarById(request.builderID) is { } builderAvatar)
        {
            avatar = builderAvatar;
        }

        if (avatar is null)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} PlaySpecialEffect PlayerEnityId=>{1},i_FxParam={2},avatarData=null",
                TagFlag, request.builderID, request.effectName));
            return;
        }
        if (isCreate)
        {
            ActionOnPlaySpecialEffects?.Invoke(request, string.Empty, avatar.EffectsPath);
        }
        else
        {
            ActionOnStopSpecialEffects?.Invoke(request, string.Empty);
        }
    }

    public void Turn2Target(ulong targetEntityID, float turnLerpTime, float totalTime) =>
        ActionOnTurn2Target?.Invoke(targetEntityID, turnLerpTime, totalTime);
}
