/*
 * Gives a server entity its visible body, from creation through model switches to release into the
 * pool. Create takes the entity, binds its callbacks, sets the avatar's offsets and then starts
 * the model load; the load ends in a finish callback, followed by the actions queued while no
 * animation player existed. Placement is kept as separate offset and angle fields that the update
 * methods sum onto one carrier transform, so a change to a field shows only after the matching
 * update call. Release unbinds first, then resets, then lets the base class finish. A model switch
 * reuses the same reset and load path but leaves the entity's callbacks bound.
 */
using System.Text;
using SGF;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Render;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Views;

/// <summary>
/// The view of a server entity with a model: it binds the entity's callback fields (the entity never calls its view),
/// loads the entity's model, counts hide requests, records the default values of the toon materials, keeps the model
/// on the ground at every fixed step and composes the model's placement from its offsets. Moves and turns are in
/// <c>ViewAOI.Moves.cs</c>, effects and lines in <c>ViewAOI.Effects.cs</c>.
/// </summary>
public abstract partial class ViewAOI : ViewModel
{
    /// <summary>
    /// The carrier child is looked up by this exact name in Create here and in ViewLocal, so the
    /// name must match the one in the scene object's hierarchy.
    /// </summary>
    public const string ModelOffsetName = "ModelOffset";
    public const string NoRotationRootName = "m_ModelNoRotationRoot";
    protected const string ToonShaderMark = "CartoonChar_4";
    protected const string ToonOutlineShaderMark = "CartoonChar_4_Line";

    private static readonly Vector3 NotRecorded = new(0f, 0f, -1f);

    // One builder for every view's model paths, all on the main thread.
    private static readonly StringBuilder PathBuilder = new();

    public string TagFlag = "[ViewAOI]";
    public AOIEntityObject? m_entity;
    public Vector3 m_EntityPosition;
    public Vector3 moveMotion;
    public Transform? m_ModelNoRotationRoot;
    public Vector3 m_EntityRotate;
    public Vector3 ModelRotOffsetConf;
    public Tween? LerpMover1;
    public Tween? LerpRotate1;
    public float _verticalVelocity;
    public E_AirState e_AirState = E_AirState.GriDownSpeedOnGround;
    public bool M_isSkillMove;
    public bool isBornGroundUp = true;
    public bool M_IsStayInAir;
    public Vector3 downVector3;
    public float oldCacheVerticalVelocity;
    public float newCacheVerticalVelocity;
    public bool ForceSetPosState;
    public Vector3 recordPos = NotRecorded;
    public E_EntityGState keepFirstToGround;
    public bool LogicSignShow = true;
    public bool BattleDesignShow = true;
    /// <summary>
    /// Filled by RegisterAnimationPlayerLoadComleteCB and emptied after a load attempt. A reset
    /// drops the waiting actions without running them.
    /// </summary>
    public readonly List<Action> regWaitLoadCompleteCB = [];
    public Vector3 tempVectorChecker;
    public Ray ray = new(Vector3.Zero, -Vector3.UnitY);
    public float rayLength = 400f;
    public float height;
    public Action<Vector3>? OnAngelChange;
    /// <summary>
    /// A balance rather than a flag: each loading start adds one and each end takes one away, so
    /// two overlapping loads bring it to 2.
    /// </summary>
    public int isOnloading;
    public readonly List<SkinnedMeshRenderer> m_SkinMeshRender = [];
    public readonly Dictionary<string, BeAttackFlashColor> m_PlayBeAttackFlashColorDic = new(StringComparer.Ordinal);
    public readonly List<Render.CharacterFadeOutController> m_CharacterFadeOuts = [];

    /// <summary>The state-material switcher on the model carrier, once a model has loaded.</summary>
    public Render.CharStateController? charStateController;
    public Vector3 ModelPosOffsetConf;
    public readonly Dictionary<GlobalShowType, Dictionary<Renderer, MaterialDefaults>> shaderDefaultValues = [];
    public Vector3 pathStartPos;
    public float tmep_interpolation;
    public float temp_interpolationABS;
    public float temp_timeSec;
    /// <summary>
    /// A reset sets this to zero at once instead of balancing the outstanding hide requests one by
    /// one.
    /// </summary>
    public int m_HideCount;
    /// <summary>
    /// The layer the view's own object had when Create ran, before ApplyEntityLayer changes it.
    /// Reset and IsOpenCollision(true) go back to it.
    /// </summary>
    public int m_InitLayer;
    public ModelAnimancerDataCell? animCfg;
    /// <summary>
    /// One of the four parts that UpdateModelOffsetPos adds up. The entity's height callback
    /// replaces only its Y.
    /// </summary>
    public Vector3 modelOffset;
    public Vector3 modelAngleOffset;
    public Vector3 SimulateLocalOffset;
    public Vector3 SimulateWorldOffset;

    private Action<bool>? _loadingListener;
    private VexaBaseDelegate? _fixedStepListener;

    public override string ModelPath => m_entity?.modelDataCell?.ModelsPath ?? string.Empty;

    public ulong EntityID => m_entity?.EntityId ?? 0;

    public AOIEntityObject? M_EntityBase => m_entity;

    /// <summary>
    /// The first matching arm wins, so the main player must be tested before the general player
    /// arm. No entity, or a type not listed, falls through to StaticItem.
    /// </summary>
    public override E_OutlineEntityType OutlineKind => m_entity switch
    {
        { EntityType: E_EntityType.Player, IsMainPlayer: true } => E_OutlineEntityType.MainPlayer,
        { EntityType: E_EntityType.Player } => E_OutlineEntityType.Hero,
        { EntityType: E_EntityType.Monster or E_EntityType.GVEBoss } => E_OutlineEntityType.Monster,
        { EntityType: E_EntityType.Summon or E_EntityType.ClientSummon } => E_OutlineEntityType.Summon,
        { EntityType: E_EntityType.Npc } => E_OutlineEntityType.NPC,
        _ => E_OutlineEntityType.StaticItem,
    };

    public Vector3 BoxScaleRatio => m_entity?.BoxScaleRatio ?? Vector3.One;

    public Vector3 BoxScale => m_entity?.GetBoxScale() ?? Vector3.One;

    /// <summary>
    /// The order matters: the entity is stored first because the later steps read it, and the load
    /// comes last because its callback can run before CreateModelAsync returns, for instance when
    /// there is no model to load or a recorded one is shown again.
    /// </summary>
    public override void Create(EntityObject entity)
    {
        base.Create(entity);
        // An entity of another kind leaves this null. The steps below accept that: no callbacks
        // are bound, offsets are zero and the load reports failure.
        m_entity = entity as AOIEntityObject;
        // If no child has the name, the carrier already held is kept. Without any carrier the
        // offsets are still stored but not applied.
        m_ModelOffset = Transform.Find(ModelOffsetName) ?? m_ModelOffset;
        M_IsStayInAir = m_entity?.IgnoreGravity ?? false;
        m_InitLayer = SceneObject.Layer;
        RefreshDefaultAnimCfg();
        CreateModelNoRotationRoot();
        OnEventListener();
        InitAvatarModelPosOffset();
        InitAvatarModelRotOffset();
        // Runs after InitAvatarModelRotOffset, which sets the yaw to the avatar's configured
        // value, so the entity's own yaw is handed over last.
        if (m_entity is EntityRemoteDynamic moving)
        {
            OnAngelChangeMove(moving.EulerAngles.Y, false, 0f, false);
            OnBirthPos(moving.ServerPosition);
        }
        CreateModelAsync(OnCreateModelFinish);
    }

    /// <summary>
    /// The path argument is ignored, since the model comes from the entity's own model row.
    /// </summary>
    public override void Create(EntityObject entity, string modelPath) => Create(entity);

    public override void Release()
    {
        // Unbinding comes first, so that no entity callback or fixed step reaches the view while
        // it is being reset. It also needs m_entity to be the same entity that was bound.
        OffEventListener();
        Reset();
        isOnloading = 0;
        base.Release();
    }

    /// <summary>The model-level release alone, for descendants that order their own release steps.</summary>
    protected void ReleaseViewModel() => base.Release();

    public virtual E_AirState GetE_AirState(bool grounded) => e_AirState;

    public virtual bool IsGrounded() => false;

    /// <summary>
    /// Empty here, as are the move hooks below. The entity's callbacks are bound to these virtual
    /// methods, so an override in a derived view receives them without binding anything itself.
    /// </summary>
    public virtual void KillLerpMover_StopInPlace(bool force) { }

    public virtual void OnAOIObjectMoveing(Vector3 motion) { }

    public virtual void OnForceMove(Vector3 position) { }

    public virtual void OnThdPersionMove(Vector3 destination) { }

    public virtual void OnBirthPos(Vector3 position) { }

    public virtual void CheckCreateFootprint() { }

    /// <summary>Binds the entity's callback fields and the fixed-step and loading listeners.</summary>
    public virtual void OnEventListener()
    {
        // Each call adds the handlers again, so it must be paired with one OffEventListener call;
        // two calls in a row would make every entity callback run twice.
        if (m_entity is { } entity)
        {
            entity.ActionOnBirthPos += OnBirthPos;
            entity.DoPathMove += OnDoPathMove;
            entity.DoAngelChange += OnAngelChangeMove;
            entity.DoForceMove += OnForceMove;
            entity.DoThdPsnMove += OnThdPersionMove;
            entity.ActionStopMoveTween += OnActionStopMoveTween;
            entity.ActionOnStartHidden += HideModel;
            entity.ActionOnStopHidden += ShowModel;
            entity.ActionOnUpdateBoxScale += UpdateBoxScaleRatio;
            entity.ActionOnViewOffectY += OnActionOnViewOffectY;
            entity.ActionOnSwitchModel += OnActionSwitchModel;
        }
        // The delegates are created once and kept, so the removal passes the same objects that
        // were added, also when the view is used again.
        _fixedStepListener ??= OnFixUpdate;
        _loadingListener ??= isOnLoading;
        MonoHelper.AddFixedUpdateListener(_fixedStepListener, E_ModuleType.CommonService, E_Priority.Middle);
        GlobalEvent.IsBeginLoadingOrEnd.AddListener(_loadingListener);
    }

    /// <summary>Removes what <see cref="OnEventListener"/> bound.</summary>
    public virtual void OffEventListener()
    {
        if (m_entity is { } entity)
        {
            entity.ActionOnBirthPos -= OnBirthPos;
            entity.DoPathMove -= OnDoPathMove;
            entity.DoAngelChange -= OnAngelChangeMove;
            entity.DoForceMove -= OnForceMove;
            entity.DoThdPsnMove -= OnThdPersionMove;
            entity.ActionStopMoveTween -= OnActionStopMoveTween;
            entity.ActionOnStartHidden -= HideModel;
            entity.ActionOnStopHidden -= ShowModel;
            entity.ActionOnUpdateBoxScale -= UpdateBoxScaleRatio;
            entity.ActionOnViewOffectY -= OnActionOnViewOffectY;
            entity.ActionOnSwitchModel -= OnActionSwitchModel;
        }
        if (_fixedStepListener is not null)
        {
            MonoHelper.RemoveFixedUpdateListener(_fixedStepListener, E_ModuleType.CommonService, E_Priority.Middle);
        }
        if (_loadingListener is not null)
        {
            GlobalEvent.IsBeginLoadingOrEnd.RemoveListener(_loadingListener);
        }
    }

    /// <summary>Returns the view to its pooled state.</summary>
    public override void Reset()
    {
        // Must run before the base reset only in this order of release: the entity-level state,
        // then the lines, then the model-level state.
        ResetOnSwitchModule();
        ReleaseLineRender();
        base.Reset();
    }

    /// <summary>What <see cref="Reset"/> does, but the model-level reset.</summary>
    public void ResetOnSwitchModule()
    {
        // The count is cleared before the view is asked to show itself, so hide requests still
        // open do not carry over to the next use.
        if (m_entity is not null)
        {
            m_HideCount = 0;
            ControllShowHide(true);
        }
        SetLayer(m_InitLayer);
        CloseAllFx();
        ClearSkinMeshRender();
        // Only the fields are cleared here. The carrier keeps its old placement until
        // UpdateModelOffsetPos or UpdateModelAngle next runs.
        modelOffset = SimulateWorldOffset = SimulateLocalOffset = ModelPosOffsetConf = m_EntityRotate = ModelRotOffsetConf = Vector3.Zero;
        isOnloading = 0;
        KillSimulateTweens();
        regWaitLoadCompleteCB.Clear();
    }

    /// <summary>
    /// The entity's avatar and model rows must already be the new ones when this is called, because
    /// the animation config and the model tag are read from them straight away.
    /// </summary>
    public void SwitchModel(bool resetModel)
    {
        if (resetModel)
        {
            Reset();
        }
        else
        {
            ResetOnSwitchModule();
        }
        RefreshDefaultAnimCfg();
        CreateModelAsync(loaded =>
        {
            if (!loaded)
            {
                Debuger.LogWarning(TagFlag + " SwitchModel() ModelPath=" + ModelPath + ",模型加载失败 err!!!");
                return;
            }
            // The reset above cleared the offsets and the list of skinned renderers, so they are
            // built again for the new model. The layer is set again because the model's objects
            // are new below this view.
            SetModelScale();
            InitSkinMeshRender();
            InitAvatarModelPosOffset();
            InitAvatarModelRotOffset();
            ApplyEntityLayer();
            m_entity?.Data?.ActionRefreshCurAnims?.Invoke();
        });
    }

    /// <summary>
    /// The avatar id is not used; the switch reads whatever rows the entity holds now.
    /// </summary>
    public void OnActionSwitchModel(int avatarID, bool resetModel) => SwitchModel(resetModel);

    /// <summary>Runs <paramref name="callback"/> now when the model's animation player exists, else once the model has loaded.</summary>
    public void RegisterAnimationPlayerLoadComleteCB(Action callback)
    {
        // Queued actions also run after a failed load, so a callback must not assume that the
        // animation player exists by then.
        if (AnimationPlayer is not null)
        {
            callback();
        }
        else
        {
            regWaitLoadCompleteCB.Add(callback);
        }
    }

    /// <summary>
    /// Changes the view's own object only; ApplyEntityLayer is the one that reaches the model below
    /// it.
    /// </summary>
    public void SetLayer(int layer) => SceneObject.Layer = layer;

    public void IsOpenCollision(bool isOpen)
    {
        if (isOpen)
        {
            SetLayer(m_InitLayer);
        }
        else if (LayerMask.NameToLayer("CrossEntity") is var layer and >= 0)
        {
            SetLayer(layer);
        }
    }

    /// <summary>Scales the model and its own particle systems by the entity's model scale.</summary>
    public void SetModelScale()
    {
        // The scale is set, not multiplied, so repeated calls do not add up. Without an entity it
        // is 1.
        float s = m_entity?.ModleScale ?? 1f;
        if (AnimationPlayer is { } player)
        {
            player.Transform.LocalScale = new Vector3(s);
        }
        if (SelfParticleSystem is { } particles)
        {
            var systems = new List<ParticleSystem>();
            particles.SceneObject.GetComponentsInChildren(true, systems);
            foreach (var system in systems)
            {
                system.Transform.LocalScale = new Vector3(s);
            }
        }
        UpdateGeEffectScale();
    }

    /// <summary>
    /// The argument is ignored and the scale is read from the entity again.
    /// </summary>
    public void UpdateBoxScaleRatio(Vector3 unused) => SetModelScale();

    public void OnActionOnViewOffectY(float y)
    {
        modelOffset.Y = y;
        UpdateModelOffsetPos();
    }

    public void UpdateModelOffsetPos()
    {
        if (m_ModelOffset is { } carrier)
        {
            // With a view height of 2, a configured Y offset of 0.5 and no simulated offsets, the
            // carrier's local Y becomes 2.5.
            carrier.LocalPosition = modelOffset + SimulateLocalOffset + SimulateWorldOffset + ModelPosOffsetConf;
        }
    }

    /// <summary>
    /// Replaces the yaw and keeps X and Z. Listeners get the entity's rotation without
    /// modelAngleOffset: with yaw 90 and an offset of 10, the carrier turns to 100 while listeners
    /// receive 90.
    /// </summary>
    public void SetEntityAngle(float yaw)
    {
        m_EntityRotate.Y = yaw;
        UpdateModelAngle();
        OnAngelChange?.Invoke(m_EntityRotate);
    }

    public void UpdateModelAngle()
    {
        if (m_ModelOffset is { } carrier)
        {
            carrier.LocalEulerAngles = m_EntityRotate + modelAngleOffset;
        }
    }

    public Vector3 GetRotation() => m_ModelOffset?.LocalEulerAngles ?? Vector3.Zero;

    public void SetPosition(Vector3 position) => Transform.LocalPosition = position;

    /// <summary>The clip's asset path: the avatar's animation folder and the name, without the asset root and extension.</summary>
    public string GetAnimPath(string name)
    {
        if (m_entity?.avatarDataCell is not { } avatar)
        {
            Debuger.LogWarning(TagFlag + " GetAnimPath() M_EntityBase.avatarDataCell == null");
            return name;
        }
        // A folder "Assets/Res/Anims/Hero" and the name "run" give "Anims/Hero/run".
        PathBuilder.Clear().Append(avatar.AnimsPath).Append('/').Append(name);
        return NormalisedPath();
    }

    /// <summary>Loads a clip of the avatar's animation folder and hands it (null on failure) to <paramref name="callback"/>.</summary>
    public void RefreshStateAnim(string name, Action<AnimationClip?> callback)
    {
        // With an empty name, or without an entity below, only a warning is logged and the
        // callback is not called.
        if (string.IsNullOrEmpty(name))
        {
            Debuger.LogWarning(m_entity is null
                ? TagFlag + " RefreshStateAnim animName=" + name + ",animName=null"
                : string.Format("{0} RefreshStateAnim type={1},entityid={2},animName={3},animName=null", TagFlag, m_entity.EntityType, m_entity.EntityId, name));
            return;
        }
        if (m_entity is null)
        {
            Debuger.LogWarning(TagFlag + " RefreshStateAnim state animName=" + name + ",M_EntityBase=null");
            return;
        }
        ResourceFormalManager.Instance.RecursionLoadAsset(GetAnimPath(name), E_AssetType.Animation, callback);
    }

    protected virtual void OnCreateModelFinish(bool loaded)
    {
        if (loaded)
        {
            SetModelScale();
            InitSkinMeshRender();
            ApplyEntityLayer();
        }
        else if (m_entity is null)
        {
            Debuger.LogError(TagFlag + " Create() 实体都没了模型加载失败 err!!!");
            return;
        }
        else
        {
            Debuger.LogWarning(string.Format("{0} Create() entityid={1},entitytype={2},ModelPath={3},模型加载失败 err!!!", TagFlag, m_entity.EntityId, m_entity.EntityType, ModelPath));
        }
        // Also reached after a failed load, so ActionOnViewCreateFinish means that creation has
        // ended, not that a model is there.
        if (m_entity is not null)
        {
            // The entity's overhead widgets hang over this view from now on.
            WorldItemChecker.Instance.RegToRoleTrans(m_entity.EntityId, Transform);
        }
        m_entity?.ActionOnViewCreateFinish?.Invoke();
        CheckCreateFootprint();
    }

    /// <summary>Loads the entity's model (or, for an entity without one, takes the view's own hang-point table) and then runs the waiting callbacks.</summary>
    protected void CreateModelAsync(Action<bool> onFinish)
    {
        if (m_entity is null)
        {
            // The waiting callbacks stay queued on this path, unlike on the other two.
            onFinish(false);
            return;
        }
        // Only player data that says there is no model skips the load; an entity without player
        // data goes on to load.
        if (m_entity.m_playerData is { hasModel: false })
        {
            M_ModelOffLineData ??= SceneObject.GetComponentInChildren<ModelOffLineData>(includeInactive: true);
            onFinish(false);
            ExecuteWaitLoadCompleteCB();
            return;
        }
        RefreshModelAsync(loaded =>
        {
            // A load that ends after the view was released (failed loads included) calls nothing of it back.
            if (IsRelease)
            {
                return;
            }
            onFinish(loaded);
            ExecuteWaitLoadCompleteCB();
        });
    }

    /// <summary>
    /// A model still recorded under the tag is shown again at once, and only otherwise is one
    /// loaded. Either way LoadModelCallBack prepares the model before done is called.
    /// </summary>
    private void RefreshModelAsync(Action<bool> done) =>
        ViewModelLoading.ShowOrLoad(this, ModelTag(), (model, tag) => LoadModelCallBack(model, tag), done);

    // The model row's path as an asset address; "1" for a player and "0" for any other entity without a row; a
    // lower-detail model where the machine's model quality asks for one and it exists.
    private string ModelTag()
    {
        var entity = m_entity!;
        string tag;
        if (entity.modelDataCell?.ModelsPath is { } path)
        {
            PathBuilder.Clear().Append(path);
            tag = NormalisedPath();
        }
        else
        {
            tag = entity.EntityType == E_EntityType.Player ? "1" : "0";
        }

        // Low quality asks for less detail on any entity that passes the type check below, middle
        // quality only on the main player.
        bool wantsLowDetail = GameConfig.modelType == ModelQualityLevel.Low
            || (GameConfig.modelType == ModelQualityLevel.Middle && entity.IsMainPlayer);
        // The asset list answers yes for every path while it is missing, so the asset must also exist.
        string lowDetail = tag + "_LOD1";
        // The type pattern covers players and partners together, and the remaining conditions
        // apply to both. A tag "Models/Hero" becomes "Models/Hero_LOD1".
        if (wantsLowDetail && entity.EntityType is E_EntityType.Player or E_EntityType.Partner
            && ResourceFormalManager.Instance.IsPathContains(lowDetail, E_AssetType.Roles)
            && AssetLoaders.Current.Exists(lowDetail.ToLowerInvariant()))
        {
            tag = lowDetail;
        }
        return tag;
    }

    /// <summary>
    /// Works on what the caller has just put into the shared builder, so nothing else may use the
    /// builder in between. "Assets/Res/Models/Hero.template" becomes "Models/Hero".
    /// </summary>
    private static string NormalisedPath()
    {
        PathBuilder.Replace("Assets/Res/", string.Empty);
        var text = PathBuilder.ToString();
        return text.EndsWith(".template", StringComparison.OrdinalIgnoreCase) ? text[..^".template".Length] : text;
    }

    private void LoadModelCallBack(SceneObject? model, string tag)
    {
        if (model is null)
        {
            Debuger.LogWarning(string.Format("{0} LoadModelCallBack() tag={1},gob={2},err!!!", TagFlag, tag, model));
            return;
        }
        // The model itself starts unturned, because the entity's yaw is put on the carrier.
        model.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        RefreshModelAnimator(model);
        RefreshModelOfflineData(model);
        // A model shown again is already recorded as itself and passes quietly. The warning is for
        // a different model under the same tag, in which case the earlier record stays.
        if (!ModelRecord.TryAdd(tag, model) && ModelRecord[tag] != model)
        {
            Debuger.LogWarning(string.Format("{0} LoadModelCallBack() ModelRecord 重复的key,tag={1},entityid={2},entitytype={3},ModelPath={4}", TagFlag, tag, EntityID, m_entity?.EntityType, ModelPath));
        }

        // Comes last, as it makes the model active, and the animator and hang-point data should be
        // in place by then.
        ViewModelLoading.ChargeAndShow(this, model);
    }

    private void ApplyEntityLayer() =>
        SceneObjectUtils.SetLayerRecursively(SceneObject, LayerMask.NameToLayer(m_entity?.EntityType == E_EntityType.BulletEntity ? "Bullet" : "Entity"));

    private void ExecuteWaitLoadCompleteCB()
    {
        // By index: a callback may queue another, which runs in this pass too.
        for (int i = 0; i < regWaitLoadCompleteCB.Count; i++)
        {
            // Each callback is guarded separately, so one that throws is logged and the rest still
            // run.
            try
            {
                regWaitLoadCompleteCB[i]();
            }
            catch (Exception e)
            {
                Debuger.LogError(" ExecuteWaitLoadCompleteCB: " + e.Message + " , " + e.StackTrace + " ");
            }
        }
        regWaitLoadCompleteCB.Clear();
    }

    private void RefreshDefaultAnimCfg()
    {
        var avatar = m_entity?.avatarDataCell;
        if (avatar is null)
        {
            Debuger.LogWarning(TagFlag + " RefreshDefaultAnimCfg() M_EntityBase.avatarDataCell == null");
        }
        // Without an avatar row the animation config falls back to row 1.
        animCfg = LocalDataManager.Instance.GetModelAnimancerDataCell(avatar?.BaseAnims ?? 1);
    }

    private void CreateModelNoRotationRoot()
    {
        // Made once and kept when the view is used again. Its parent is the view and not the
        // carrier, so the yaw set on the carrier does not turn it.
        if (m_ModelNoRotationRoot is not null)
        {
            return;
        }
        var root = new SceneObject(NoRotationRootName);
        root.Transform.SetParent(Transform);
        m_ModelNoRotationRoot = root.Transform;
    }

    private void InitAvatarModelPosOffset()
    {
        ModelPosOffsetConf = Vector3.Zero;
        // The row holds hundredths: 0, 50, 0 gives an offset of (0, 0.5, 0). Fewer than three
        // values count as no offset.
        if (m_entity?.avatarDataCell?.ModelPosOffset is { Count: >= 3 } offset)
        {
            ModelPosOffsetConf = new Vector3(offset[0], offset[1], offset[2]) / 100f;
        }
        UpdateModelOffsetPos();
    }

    private void InitAvatarModelRotOffset()
    {
        ModelRotOffsetConf = Vector3.Zero;
        if (m_entity?.avatarDataCell is { } avatar)
        {
            ModelRotOffsetConf.Y = avatar.ModelRotOffset;
        }
        // Sets the yaw to the configured value, or to 0 without an avatar, rather than adding to
        // the current one.
        SetEntityAngle(ModelRotOffsetConf.Y);
    }

    private void OnActionStopMoveTween(string unused) => KillLerpMover_StopInPlace(false);

    private void isOnLoading(bool begins) => isOnloading += begins ? 1 : -1;
}
