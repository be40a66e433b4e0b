using System.Globalization;
using System.Numerics;
using SGF;
using Vexa.Client.Render;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.Views;

/// <summary>
/// The view of an entity that exists only on the client: it finds its model carrier, offsets and turns it by the
/// avatar row, loads (or shows again) the model under it, hands it to the render-queue service, scales it and stands
/// it on the ground, hides it by a counter and turns it toward another entity. A model that arrives for a released
/// view goes back to its pool.
/// </summary>
public abstract class ViewLocal : ViewModel
{
    public const string TagFlag = "[ViewLocal]";

    /// <summary>How far above the ground a grounded view stands, metres.</summary>
    public const float GroundLift = 0.08f;

    private const string GroundLayer = "Ground";
    private const float GroundRayLift = 1f;
    private const float GroundRayLength = 10f;
    private const string AssetRootPrefix = "Assets/Res/";
    // The model rows name their templates with the editor's extension or the content's own.
    private static readonly string[] TemplateExtensions = [".prefab", ".template"];
    private const float HalfTurnDegrees = 180f;

    // An effect that faces its builder starts from the model carrier's own turn (its yaw offset included); the
    // effect service files these effects as interactive objects'.
    protected ViewLocal() => Effects = new ModelEffectPlayer(this, () => Entity, () => Vector3.One, () => m_ModelNoRotationRoot, TagFlag,
        (request, _) => request.IsFaceToBuilder ? m_ModelOffset?.LocalEulerAngles ?? Vector3.Zero : Vector3.Zero, E_EntityType.Interact);

    /// <summary>Plays the effects the entity asks for.</summary>
    public ModelEffectPlayer Effects { get; }

    /// <summary>The child that anchors effects which must not turn with the model; made once per view object.</summary>
    public Transform? m_ModelNoRotationRoot;

    /// <summary>Euler angles of the model carrier; y is the yaw.</summary>
    public Vector3 m_EntityRotate;

    public readonly List<SkinnedMeshRenderer> m_SkinMeshRender = [];

    /// <summary>Local position of the model carrier, metres.</summary>
    public Vector3 ModelPosOffsetConf;

    /// <summary>y is the model's yaw offset, degrees.</summary>
    public Vector3 ModelRotOffsetConf;

    /// <summary>Hide requests not yet matched by a show.</summary>
    public int m_HideCount;

    public ulong lookAtTarget;
    public float angleSpeed = 0.01f;
    public float lookAtTargetTotalTime;
    public float curLookAtTargetTime;
    public ulong lookTargetForwardID;

    /// <summary>Local models are dynamic items of the render-queue service.</summary>
    public override E_OutlineEntityType OutlineKind => E_OutlineEntityType.DynamicItem;

    /// <summary>The shown entity's avatar row, or null.</summary>
    protected abstract AvatarDataCell? Avatar { get; }

    /// <summary>The shown entity's model row, or null.</summary>
    protected abstract ModelDataCell? ModelRow { get; }

    /// <summary>The shown entity, or null once released.</summary>
    protected abstract EntityObject? Entity { get; }

    public override string ModelPath => ModelRow?.ModelsPath ?? string.Empty;

    public override void Create(EntityObject entity)
    {
        base.Create(entity);
        m_ModelOffset = Transform.Find(ViewAOI.ModelOffsetName) ?? m_ModelOffset;
        if (m_ModelNoRotationRoot is null)
        {
            var root = new SceneObject(ViewAOI.NoRotationRootName);
            root.Transform.SetParent(Transform, keepWorld: false);
            m_ModelNoRotationRoot = root.Transform;
        }

        OnEventListener();
        ApplyModelOffset();
        ViewModelLoading.ShowOrLoad(this, ModelTag(ModelPath), LoadModelCallBack, OnModelShown);
    }

    public override void Release()
    {
        OffEventListener();
        Reset();
        base.Release();
    }

    public virtual void OnEventListener() { }

    public virtual void OffEventListener() { }

    /// <summary>Gives back every effect of the view and forgets the offsets; the hide counter and the turn stay.</summary>
    public override void Reset()
    {
        base.Reset();
        Effects.CloseAll();
        m_SkinMeshRender.Clear();
        ModelPosOffsetConf = Vector3.Zero;
        ModelRotOffsetConf = Vector3.Zero;
    }

    /// <summary>Places the view and tells the entity its position.</summary>
    public void SetPosition(Vector3 position)
    {
        Transform.LocalPosition = position;
        SetEntityPosition(Transform.Position);
    }

    protected abstract void SetEntityPosition(Vector3 position);

    /// <summary>Told once the model is there (true) or could not be loaded (false).</summary>
    protected virtual void OnModleViewCreateFinish(bool result) { }

    /// <summary>The entity's current position, or zero without one.</summary>
    protected Vector3 EntityPosition => Entity?.Position() ?? Vector3.Zero;

    /// <summary>Where the view stands: above the ground found below the entity, else at the entity's height.</summary>
    public virtual Vector3 GetBirthPos()
    {
        var position = EntityPosition;
        var ray = new Ray(position + new Vector3(0f, GroundRayLift, 0f), -Vector3.UnitY);
        // Trigger volumes are no floor: one lying on the ground layer would otherwise lift the view onto its top.
        return Physics.Raycast(ray, out var hit, GroundRayLength, LayerMask.GetMask(GroundLayer), QueryTriggerInteraction.Ignore)
            ? position with { Y = hit.Point.Y + GroundLift }
            : position;
    }

    /// <summary>Stands the view at its birth position and tells the entity.</summary>
    public virtual void SetBornPosition() => SetPosition(GetBirthPos());

    /// <summary>The entity hid (true) or showed again.</summary>
    public void OnActionOnHidden(bool hide)
    {
        if (hide)
        {
            HideModel(false);
        }
        else
        {
            ShowModel(false);
        }
    }

    /// <summary>One more hide request; a forced one hides whatever the count was.</summary>
    public void HideModel(bool force)
    {
        if (Entity is null)
        {
            return;
        }

        if (force)
        {
            m_HideCount = 1;
            SetModelShown(false);
            return;
        }

        if (++m_HideCount == 1)
        {
            SetModelShown(false);
        }
    }

    /// <summary>One hide request fewer; a forced one shows whatever the count was.</summary>
    public void ShowModel(bool force)
    {
        if (Entity is null)
        {
            return;
        }

        if (force)
        {
            m_HideCount = 0;
            SetModelShown(true);
            return;
        }

        if (--m_HideCount <= 0)
        {
            SetModelShown(true);
        }
    }

    /// <summary>Turns the model toward a known entity, 180 degrees per <paramref name="turnTime"/>, for <paramref name="totalTime"/> seconds.</summary>
    public void OnActionTurn2Target(ulong target, float turnTime, float totalTime)
    {
        if (GameManager.Instance.GetEntityCtr(target) is null)
        {
            return;
        }

        lookAtTarget = target;
        angleSpeed = turnTime > 0f ? HalfTurnDegrees / turnTime : HalfTurnDegrees;
        lookAtTargetTotalTime = totalTime;
        curLookAtTargetTime = 0f;
    }

    /// <summary>Keeps the model facing the way that entity faces while no turn runs.</summary>
    public void LookAtTargetForward(ulong entityId) => lookTargetForwardID = entityId;

    protected override void OnUpdate()
    {
        if (m_ModelOffset is not { } carrier)
        {
            return;
        }

        var world = GameManager.Instance;
        if (lookAtTarget != 0)
        {
            if (world.GetEntityCtr(lookAtTarget) is null)
            {
                return;
            }

            curLookAtTargetTime += GameTime.DeltaTime;
            var facing = LookRotation(world.GetEntityPosById(lookAtTarget) - carrier.Position);
            carrier.Rotation = Quaternion.Slerp(carrier.LocalRotation, facing, Math.Clamp(angleSpeed * GameTime.DeltaTime, 0f, 1f));
            if (lookAtTargetTotalTime <= curLookAtTargetTime)
            {
                lookAtTarget = 0;
                lookAtTargetTotalTime = 0f;
                curLookAtTargetTime = 0f;
            }

            return;
        }

        if (lookTargetForwardID != 0 && world.GetEntityCtr(lookTargetForwardID)?.M_Curr is { } followed)
        {
            carrier.EulerAngles = followed.EulerAngles;
        }
    }

    // The rotation whose forward runs along the direction: turned about the up axis, then tilted up or down to it.
    private static Quaternion LookRotation(Vector3 direction)
    {
        float yaw = MathF.Atan2(direction.X, direction.Z);
        float pitch = -MathF.Atan2(direction.Y, MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }

    /// <summary>The model tag of a path: without the asset root and the template extension.</summary>
    public static string ModelTag(string path)
    {
        var tag = path.StartsWith(AssetRootPrefix, StringComparison.Ordinal) ? path[AssetRootPrefix.Length..] : path;
        foreach (var extension in TemplateExtensions)
        {
            if (tag.EndsWith(extension, StringComparison.Ordinal))
            {
                return tag[..^extension.Length];
            }
        }

        return tag;
    }

    private void ApplyModelOffset()
    {
        ModelPosOffsetConf = Avatar?.ModelPosOffset is { Count: > 2 } offset
            ? new Vector3(offset[0], offset[1], offset[2]) / 100f
            : Vector3.Zero;
        ModelRotOffsetConf = Avatar is { } avatar ? new Vector3(0f, avatar.GetModelRotOffset(), 0f) : Vector3.Zero;
        m_EntityRotate.Y = ModelRotOffsetConf.Y;
        if (m_ModelOffset is { } carrier)
        {
            carrier.LocalPosition = ModelPosOffsetConf;
            carrier.LocalEulerAngles = m_EntityRotate;
        }
    }

    private void LoadModelCallBack(SceneObject model, string tag)
    {
        model.Transform.LocalEulerAngles = Vector3.Zero;
        RefreshModelAnimator(model);
        RefreshModelOfflineData(model);
        if (!ModelRecord.TryAdd(tag, model))
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture,
                "{0} LoadModelCallBack() An item with the same key has already been added. Key:tag={1},gob={2},err!!!", TagFlag, tag, model.Name));
        }

        ViewModelLoading.ChargeAndShow(this, model);
    }

    private void OnModelShown(bool shown)
    {
        if (Entity is null)
        {
            return;
        }

        if (shown)
        {
            SetModelScale();
            SetBornPosition();
            m_SkinMeshRender.Clear();
            SceneObject.GetComponentsInChildren(true, m_SkinMeshRender);
        }

        OnModleViewCreateFinish(shown);
    }

    private void SetModelScale()
    {
        var scale = new Vector3(ModleScale);
        if (AnimationPlayer is { } player)
        {
            player.Transform.LocalScale = scale;
            Effects.UpdateScale();
        }

        if (SelfParticleSystem is { } particles)
        {
            var systems = new List<ParticleSystem>();
            particles.SceneObject.GetComponentsInChildren(true, systems);
            foreach (var system in systems)
            {
                system.Transform.LocalScale = scale;
            }
        }
    }

    private void SetModelShown(bool shown)
    {
        M_ModelOffLineData?.SceneObject.SetActive(shown);
        Effects.ShowHide(shown);
    }
}
