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
using VexaProject.Service.LocalDynamic;
using VexaProject.Service.Resource;
using VexaProjectDef;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using VexaProject.OffLine;

namespace Vexa.Client.Views;

/// <summary>
/// The view of a server entity with a model: it binds the entity's callback fields (the entity never calls its view),
/// loads the entity's model, walks it along the entity's path and composes the model's placement from its offsets.
/// Its other jobs are classes of their own that it holds and forwards to: hide counting (<see cref="ViewHideCounter"/>),
/// the toon materials' defaults (<see cref="ToonMaterialDefaults"/>), ground keeping (<see cref="ViewGroundKeeping"/>),
/// turning (<see cref="ViewTurning"/>), simulated flights (<see cref="ViewSimulatedFlights"/>), effects
/// (<see cref="ViewEffectRecords"/>) and lines (<see cref="ViewLineRenders"/>).
/// </summary>
public abstract class ViewAOI : ViewModel
{
    public const string ModelOffsetName = "ModelOffset";
    public const string NoRotationRootName = "m_ModelNoRotationRoot";
    protected const string ToonShaderMark = ToonMaterialDefaults.ToonShaderMark;
    protected const string ToonOutlineShaderMark = ToonMaterialDefaults.ToonOutlineShaderMark;

    /// <summary>Turn speed without an avatar row, degrees per second.</summary>
    public const float DefaultTurnSpeed = 1080f;

    public string TagFlag = "[ViewAOI]";
    public AOIEntityObject? m_entity;
    public Vector3 m_EntityPosition;
    public Vector3 moveMotion;
    public Transform? m_ModelNoRotationRoot;
    public Vector3 m_EntityRotate;
    public Vector3 ModelRotOffsetConf;
    public Tween? LerpMover1;
    public E_AirState e_AirState = E_AirState.GriDownSpeedOnGround;
    public bool M_isSkillMove;
    public bool M_IsStayInAir;
    public bool ForceSetPosState;
    public bool LogicSignShow = true;
    public bool BattleDesignShow = true;
    public readonly List<Action> regWaitLoadCompleteCB = [];
    public Vector3 tempVectorChecker;
    public Action<Vector3>? OnAngelChange;
    public int isOnloading;
    public readonly List<SkinnedMeshRenderer> m_SkinMeshRender = [];
    public readonly Dictionary<string, BeAttackFlashColor> m_PlayBeAttackFlashColorDic = new(StringComparer.Ordinal);
    public readonly List<Render.CharacterFadeOutController> m_CharacterFadeOuts = [];

    /// <summary>The state-material switcher on the model carrier, once a model has loaded.</summary>
    public Render.CharStateController? charStateController;
    public Vector3 ModelPosOffsetConf;
    public Vector3 pathStartPos;
    public int m_InitLayer;
    public ModelAnimancerDataCell? animCfg;
    public Vector3 modelOffset;
    public Vector3 modelAngleOffset;

    private readonly ViewHideCounter _hiding;
    private readonly ToonMaterialDefaults _materials;
    private readonly ViewGroundKeeping _ground;
    private readonly ViewTurning _turning;
    private readonly ViewSimulatedFlights _flights;
    private readonly ViewEffectRecords _effects;
    private readonly ViewLineRenders _lines;

    private Action<bool>? _loadingListener;
    private VexaBaseDelegate? _fixedStepListener;

    protected ViewAOI()
    {
        _hiding = new ViewHideCounter(() => m_entity is not null, ControllShowHide);
        _materials = new ToonMaterialDefaults(m_SkinMeshRender);
        _ground = new ViewGroundKeeping(() => Transform, IsGrounded, GetE_AirState, () => isOnloading > 0,
            () => m_entity?.IsMainPlayer ?? false, OnAOIObjectMoveing, LiftOutOfGround);
        _turning = new ViewTurning(() => m_ModelOffset?.LocalEulerAngles.Y ?? m_EntityRotate.Y,
            () => m_entity?.avatarDataCell is { } avatar ? avatar.TurnAroundSpeed : DefaultTurnSpeed,
            SetEntityAngle, () => OnAngelChange?.Invoke(m_EntityRotate));
        _flights = new ViewSimulatedFlights(() => Transform, () => modelOffset, () => m_ModelOffset?.LocalPosition.Y ?? 0f,
            () => m_entity?.Speed ?? 0f, UpdateModelOffsetPos, FaceAlong);
        _effects = new ViewEffectRecords(() => Transform, () => m_entity, () => M_ModelOffLineData, () => AnimationPlayer?.Transform,
            () => m_ModelNoRotationRoot, () => BoxScale, () => TagFlag);
        _lines = new ViewLineRenders(GetHangPointPos, () => EntityID);
    }

    // The state of the jobs above, by the names the rest of the game reads.

    public Tween? LerpRotate1 { get => _turning.Turn; set => _turning.Turn = value; }
    public float _verticalVelocity { get => _ground.VerticalVelocity; set => _ground.VerticalVelocity = value; }
    public bool isBornGroundUp { get => _ground.IsBornGroundUp; set => _ground.IsBornGroundUp = value; }
    public Vector3 downVector3 { get => _ground.DownStep; set => _ground.DownStep = value; }
    public float oldCacheVerticalVelocity { get => _ground.OldVerticalVelocity; set => _ground.OldVerticalVelocity = value; }
    public float newCacheVerticalVelocity { get => _ground.NewVerticalVelocity; set => _ground.NewVerticalVelocity = value; }
    public Vector3 recordPos { get => _ground.RecordedPosition; set => _ground.RecordedPosition = value; }
    public E_EntityGState keepFirstToGround { get => _ground.KeepFirstToGround; set => _ground.KeepFirstToGround = value; }
    public Ray ray { get => _ground.Ray; set => _ground.Ray = value; }
    public float rayLength { get => _ground.RayLength; set => _ground.RayLength = value; }
    public float height { get => _ground.Height; set => _ground.Height = value; }
    public Dictionary<string, FxGeParam> gameEffctDic => _effects.Running;
    public Dictionary<string, Transform> gamePointDic => _effects.Anchors;
    public Dictionary<GlobalShowType, Dictionary<Renderer, MaterialDefaults>> shaderDefaultValues => _materials.Recorded;
    public float tmep_interpolation { get => _turning.Difference; set => _turning.Difference = value; }
    public float temp_interpolationABS { get => _turning.Size; set => _turning.Size = value; }
    public float temp_timeSec { get => _turning.Seconds; set => _turning.Seconds = value; }
    public int m_HideCount { get => _hiding.Count; set => _hiding.Count = value; }
    public Tween? simulatMoveTween { get => _flights.PathTween; set => _flights.PathTween = value; }
    public Tween? simulatFloatTween { get => _flights.FloatTween; set => _flights.FloatTween = value; }
    public Vector3 SimulateLocalOffset { get => _flights.LocalOffset; set => _flights.LocalOffset = value; }
    public Vector3 SimulateWorldOffset { get => _flights.WorldOffset; set => _flights.WorldOffset = value; }
    public Vector2 tStart { get => _flights.Start; set => _flights.Start = value; }
    public Vector2 tEnd { get => _flights.End; set => _flights.End = value; }
    public Vector2 tMid { get => _flights.Mid; set => _flights.Mid = value; }
    public List<float> processList => _flights.Fractions;
    public List<Vector3> pathPoints { get => _flights.Points; set => _flights.Points = value; }
    public Dictionary<string, LineRenderParamsShow> tagLineRenderShows => _lines.Shows;
    public Dictionary<string, Queue<LineRenderParamsShow>> lineRenderMapQueue => _lines.IdleShows;
    public LineRenderParams lineRenderParams => _lines.Params;

    public override string ModelPath => m_entity?.modelDataCell?.ModelsPath ?? string.Empty;

    public ulong EntityID => m_entity?.EntityId ?? 0;

    public AOIEntityObject? M_EntityBase => m_entity;


    public Vector3 BoxScaleRatio => m_entity?.BoxScaleRatio ?? Vector3.One;

    public Vector3 BoxScale => m_entity?.GetBoxScale() ?? Vector3.One;

    public override void Create(EntityObject entity)
    {
        base.Create(entity);
        m_entity = entity as AOIEntityObject;
        m_ModelOffset = Transform.Find(ModelOffsetName) ?? m_ModelOffset;
        M_IsStayInAir = m_entity?.IgnoreGravity ?? false;
        m_InitLayer = SceneObject.Layer;
        RefreshDefaultAnimCfg();
        CreateModelNoRotationRoot();
        OnEventListener();
        InitAvatarModelPosOffset();
        InitAvatarModelRotOffset();
        if (m_entity is EntityRemoteDynamic moving)
        {
            OnAngelChangeMove(moving.EulerAngles.Y, false, 0f, false);
            OnBirthPos(moving.ServerPosition);
        }
        CreateModelAsync(OnCreateModelFinish);
    }

    public override void Create(EntityObject entity, string modelPath) => Create(entity);

    public override void Release()
    {
        OffEventListener();
        Reset();
        isOnloading = 0;
        base.Release();
    }

    /// <summary>The model-level release alone, for descendants that order their own release steps.</summary>
    protected void ReleaseViewModel() => base.Release();

    public virtual E_AirState GetE_AirState(bool grounded) => e_AirState;

    public virtual bool IsGrounded() => false;

    public virtual void KillLerpMover_StopInPlace(bool force) { }

    public virtual void OnAOIObjectMoveing(Vector3 motion) { }

    public virtual void OnForceMove(Vector3 position) { }

    public virtual void OnThdPersionMove(Vector3 destination) { }

    public virtual void OnBirthPos(Vector3 position) { }

    public virtual void CheckCreateFootprint() { }

    /// <summary>Binds the entity's callback fields and the fixed-step and loading listeners.</summary>
    public virtual void OnEventListener()
    {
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
        ResetOnSwitchModule();
        base.Reset();
    }

    /// <summary>What <see cref="Reset"/> does, but the model-level reset.</summary>
    public void ResetOnSwitchModule()
    {
        _hiding.Clear();
        SetLayer(m_InitLayer);
        CloseAllFx();
        ClearSkinMeshRender();
        // The turn a flight gave the model goes too: kept, it would stand the next entity's model pitched like the
        // last flight's end and turn every later facing by the flight's stale yaw.
        modelOffset = SimulateWorldOffset = SimulateLocalOffset = ModelPosOffsetConf = m_EntityRotate = ModelRotOffsetConf = modelAngleOffset = Vector3.Zero;
        isOnloading = 0;
        ReleaseLineRender();
        _flights.Kill();
        regWaitLoadCompleteCB.Clear();
    }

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
            SetModelScale();
            InitSkinMeshRender();
            InitAvatarModelPosOffset();
            InitAvatarModelRotOffset();
            ApplyEntityLayer();
            m_entity?.Data?.ActionRefreshCurAnims?.Invoke();
        });
    }

    public void OnActionSwitchModel(int avatarID, bool resetModel) => SwitchModel(resetModel);

    /// <summary>Runs <paramref name="callback"/> now when the model's animation player exists, else once the model has loaded.</summary>
    public void RegisterAnimationPlayerLoadComleteCB(Action callback)
    {
        if (AnimationPlayer is not null)
        {
            callback();
        }
        else
        {
            regWaitLoadCompleteCB.Add(callback);
        }
    }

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
            carrier.LocalPosition = modelOffset + SimulateLocalOffset + SimulateWorldOffset + ModelPosOffsetConf;
        }
    }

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
        return ViewModelPaths.AnimPath(avatar.AnimsPath, name);
    }

    /// <summary>Loads a clip of the avatar's animation folder and hands it (null on failure) to <paramref name="callback"/>.</summary>
    public void RefreshStateAnim(string name, Action<AnimationClip?> callback)
    {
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
        m_entity?.ActionOnViewCreateFinish?.Invoke();
        CheckCreateFootprint();
    }

    /// <summary>Loads the entity's model (or, for an entity without one, takes the view's own hang-point table) and then runs the waiting callbacks.</summary>
    protected void CreateModelAsync(Action<bool> onFinish)
    {
        if (m_entity is null)
        {
            onFinish(false);
            return;
        }
        if (m_entity.m_playerData is { hasModel: false })
        {
            M_ModelOffLineData ??= SceneObject.GetComponentInChildren<ModelOffLineData>(includeInactive: true);
            onFinish(false);
            ExecuteWaitLoadCompleteCB();
            return;
        }
        RefreshModelAsync(loaded =>
        {
            // A view released while still bound to its entity must not tell that entity of a model it no longer
            // shows; a view that forgot its entity at release reports the lost load below.
            if (IsRelease && m_entity is not null)
            {
                return;
            }
            onFinish(loaded);
            ExecuteWaitLoadCompleteCB();
        });
    }

    private void RefreshModelAsync(Action<bool> done) =>
        ViewModelLoading.ShowOrLoad(this, ViewModelPaths.ModelTag(m_entity!), (model, tag) => LoadModelCallBack(model, tag), done);

    private void LoadModelCallBack(SceneObject? model, string tag)
    {
        if (model is null)
        {
            Debuger.LogWarning(string.Format("{0} LoadModelCallBack() tag={1},gob={2},err!!!", TagFlag, tag, model));
            return;
        }
        model.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        RefreshModelAnimator(model);
        RefreshModelOfflineData(model);
        // A recorded model shown again comes here too, and is reported like any other repeat of its key.
        if (!ModelRecord.TryAdd(tag, model))
        {
            Debuger.LogWarning(string.Format("{0} LoadModelCallBack() ModelRecord 重复的key,tag={1},entityid={2},entitytype={3},ModelPath={4}", TagFlag, tag, EntityID, m_entity?.EntityType, ModelPath));
        }

        ViewModelLoading.ChargeAndShow(this, model);
        if (m_entity is not null)
        {
            // The entity's overhead widgets hang over this model from now on, rising and sinking with its offsets.
            WorldItemChecker.Instance.RegToRoleTrans(m_entity.EntityId, model.Transform);
        }
    }

    private void ApplyEntityLayer() =>
        SceneObjectUtils.SetLayerRecursively(SceneObject, LayerMask.NameToLayer(m_entity?.EntityType == E_EntityType.BulletEntity ? "Bullet" : "Entity"));

    private void ExecuteWaitLoadCompleteCB()
    {
        // By index: a callback may queue another, which runs in this pass too.
        for (int i = 0; i < regWaitLoadCompleteCB.Count; i++)
        {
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
        animCfg = LocalDataManager.Instance.GetModelAnimStateDataCell(avatar?.BaseAnims ?? 1);
    }

    private void CreateModelNoRotationRoot()
    {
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
        SetEntityAngle(ModelRotOffsetConf.Y);
    }

    private void OnActionStopMoveTween(string unused) => KillLerpMover_StopInPlace(false);

    private void isOnLoading(bool begins) => isOnloading += begins ? 1 : -1;

    // Hide counting.

    public void HideModel(bool isForce) => _hiding.Hide(isForce);

    public void ShowModel(bool isForce) => _hiding.Show(isForce);

    /// <summary>Hides now and shows again after <paramref name="seconds"/>, unless <see cref="StopTimeHidden"/> cancels it.</summary>
    public void StartTimeHidden(float seconds, string key) => _hiding.StartTimed(seconds, key);

    public void StopTimeHidden(string key) => _hiding.StopTimed(key);

    public bool GetViewIsShow() => _hiding.IsShown;

    public void ControllShowHide(bool show)
    {
        (m_entity as EntityRemoteDynamic)?.ControlShowHide?.Invoke(EntityShowHidenTag.Self, show);
        ControllFxShowHiden(show);
        SelfParticleSystem?.SceneObject.SetActive(show);
    }

    // The model's renderers and the toon materials' defaults.

    /// <summary>Calls <paramref name="action"/> for every recorded skinned renderer that still exists and has a material.</summary>
    public void HandleRenders(Action<SkinnedMeshRenderer> action) => _materials.HandleRenders(action);

    public Dictionary<Renderer, MaterialDefaults>? GetGlobalShowTypeMeshRenders(GlobalShowType type) => _materials.Of(type);

    public void InitSkinMeshRender()
    {
        m_SkinMeshRender.Clear();
        m_ModelOffset?.SceneObject.GetComponentsInChildren(true, m_SkinMeshRender);
        m_CharacterFadeOuts.Clear();
        SceneObject.GetComponentsInChildren(true, m_CharacterFadeOuts);
        // Back to the recorded materials first, whatever the state: a state's material that arrived late may be on.
        charStateController?.ReturnNormal();
        if (m_ModelOffset is { } carrier)
        {
            charStateController = SceneObjectUtils.EnsureComponent<Render.CharStateController>(carrier.SceneObject);
            charStateController!.SetMeshRenderer();
            charStateController.SetNormalMat();
        }

        _materials.Record();
    }

    public void ClearSkinMeshRender()
    {
        m_SkinMeshRender.Clear();
        m_CharacterFadeOuts.Clear();
    }

    public void ResetDefaultEdgeLight() => _materials.RestoreEdgeLight();

    public void ResetDefaultTranslucent() => _materials.RestoreTranslucency();

    /// <summary>"_OutlineAlpha" for an outlined toon material, "_Alpha" otherwise.</summary>
    protected static string AlphaProperty(Material material) => ToonMaterialDefaults.AlphaProperty(material);

    protected static bool IsToon(Material material) => ToonMaterialDefaults.IsToon(material);

    // Ground keeping.

    /// <summary>Once per fixed step the view is lifted out of the ground and let fall onto it.</summary>
    public void OnFixUpdate()
    {
        if (ForceSetPosState || (BattleDesignShow && !LogicSignShow) || M_IsStayInAir
            || m_entity is null || m_entity.IsSimulateMove || m_entity.EntityType == E_EntityType.BulletEntity)
        {
            return;
        }

        _ground.Step();
    }

    /// <summary>Puts a view that sank into the ground at <paramref name="local"/>, its lifted local position.</summary>
    protected virtual void LiftOutOfGround(Vector3 local) => Transform.LocalPosition = local;

    /// <summary>The index of the layer "Ground", or 0 (the default layer) when the project has none.</summary>
    protected static int GroundLayerIndex() => ViewGroundKeeping.GroundLayerIndex();

    // Path moves.

    /// <summary>A copy of an entity's view that stands where it was put and never moves the entity (the GM panel's).</summary>
    protected virtual bool IsStillCopy => false;

    /// <summary>Walks the view to the entity's next way-point at the entity's speed.</summary>
    public void OnDoPathMove(Vector3 next)
    {
        if (IsStillCopy || m_entity is not { M_IsAlive: true } entity)
        {
            return;
        }
        KillLerpMover_StopInPlace(false);
        if (next.LengthSquared() < 1e-10f)
        {
            entity.ChangeState(GameKeyCommand.Idle, AOIEntityObject.GetAnimParamByState(E_ULayerSubState.Idle, null), false);
            return;
        }
        M_isSkillMove = false;
        bool isBullet = entity.EntityType == E_EntityType.BulletEntity;
        if (isBullet)
        {
            next.Y = Transform.LocalPosition.Y;
        }

        float speed = entity.Speed;
        if (speed == 0f)
        {
            m_EntityPosition = next;
            Transform.LocalPosition = next;
            var at = Transform.LocalPosition;
            entity.SetCurrentPos(at.X, at.Y, at.Z, false);
            entity.ClientExecuteWayPoint(true, true);
            return;
        }

        pathStartPos = Transform.LocalPosition;
        float duration = ViewSimulatedFlights.HorizontalDistance(pathStartPos, next) / speed;
        if (!(duration > 0f))
        {
            OnPathMoveLerpComplete(next);
            return;
        }

        LerpMover1 = PathMoveStep.Start(this, entity, next, duration, isBullet);
    }

    /// <summary>One step of a path walk: the horizontal motion to the model, the position back into the entity.</summary>
    internal void PathMoveTo(Vector3 value, AOIEntityObject entity)
    {
        moveMotion = value - Transform.LocalPosition;
        moveMotion.Y = 0f;
        OnAOIObjectMoveing(moveMotion);
        m_EntityPosition = value;
        var at = Transform.LocalPosition;
        entity.SetCurrentPos(at.X, at.Y, at.Z, true);
    }

    public void OnPathMoveLerpComplete(Vector3 target)
    {
        if (m_entity is not { } entity)
        {
            return;
        }
        ArriveAt(target, true);
        entity.ClientExecuteWayPoint(true, true);
    }

    /// <summary>
    /// The end of a timed move: the entity takes the move's end across the ground at the view's height; the
    /// listeners hear of it when <paramref name="notify"/> is set.
    /// </summary>
    protected virtual void ArriveAt(Vector3 end, bool notify) => m_entity?.SetCurrentPos(end.X, Transform.LocalPosition.Y, end.Z, notify);

    // Turning.

    /// <summary>
    /// Turns the model the shortest way to <paramref name="yaw"/>: not at all within 1°, at once below 2° or without
    /// <paramref name="needLerp"/>, otherwise smoothly at the avatar's turn speed (or in the given maximum time).
    /// </summary>
    public void OnAngelChangeMove(float yaw, bool needLerp, float maxLerpTime, bool useMaxLerpTime) =>
        _turning.TurnTo(yaw, needLerp, maxLerpTime, useMaxLerpTime);

    /// <summary>The signed turn in (−180, 180] from <paramref name="from"/> to <paramref name="to"/>, degrees.</summary>
    public static float ShortestTurn(float from, float to) => ViewTurning.ShortestTurn(from, to);

    public void SetAngelNoLerp(float difference) => _turning.TurnBy(difference);

    public void SetLerpAngelKill() => _turning.Stop();

    // Client-simulated flights.

    /// <summary>Flies the model along a thrown arc of <paramref name="totalTime"/> seconds, joined <paramref name="startTime"/> seconds late.</summary>
    public void StartSimulateThrowBullet(float totalTime, float maxHight, float startTime, Vector3 directionXZ, Action? completion) =>
        _flights.Throw(totalTime, maxHight, startTime, directionXZ, completion);

    /// <summary>
    /// Flies the model at <paramref name="speed"/> metres per second towards a target entity's hang point, until it
    /// is there (or gone, with <paramref name="isTargetDie2Stop"/>), for 20 seconds at most.
    /// </summary>
    public void StartSimulateTrackingBullet(ulong targetId, HangPoint hangPoint, float speed, bool isTargetDie2Stop, Action? completion) =>
        _flights.Track(targetId, hangPoint, speed, isTargetDie2Stop, completion);

    /// <summary>
    /// Flies the model along a cubic curve from where it stands, through two control points drawn from the settings and
    /// turned towards the target, to the target entity's hang point or, without one, to the position.
    /// </summary>
    public void StartSimulateBezierBullet(ulong targetId, Vector3 targetPosition, EffectTypeBezierBullet settings, Action? completion) =>
        _flights.Curve(targetId, targetPosition, settings, completion);

    /// <summary>
    /// The curve's control points: each drawn in centimetres (across, along the line to the target), turned to the
    /// target's yaw, rolled about that line by the drawn angle, and added to the start.
    /// </summary>
    public static (Vector3 C1, Vector3 C2) BezierControlPoints(Vector3 start, Vector3 target, EffectTypeBezierBullet settings, Random random) =>
        ViewSimulatedFlights.BezierControlPoints(start, target, settings, random);

    /// <summary>Flies the curve to a point over <paramref name="totalTime"/> seconds, turning the model along it.</summary>
    public void SimulateBezierMove2Point(Action? completion, float totalTime, Vector3 start, Vector3 c1, Vector3 c2, Vector3 end) =>
        _flights.SimulateBezierMove2Point(completion, totalTime, start, c1, c2, end);

    /// <summary>Flies the curve towards a target entity's hang point as it moves; ends at the target, when it is gone, or after 20 s.</summary>
    public void SimulateBezierMove2Target(ulong targetId, HangPoint hangPoint, Vector3 c1, Vector3 c2, Action? completion) =>
        _flights.SimulateBezierMove2Target(targetId, hangPoint, c1, c2, completion);

    /// <summary>Drives a float-tween move from 0 to 1 over the seconds, ended early when the done check says so.</summary>
    public void StartSimulateTween(Action<float> step, Func<float, bool> isDone, Action? completion, float seconds) =>
        _flights.StartSimulateTween(step, isDone, completion, seconds);

    /// <summary>Turns the model along the curve's tangent at t.</summary>
    public void SimulateBezierRotateFrameUpdate(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        _flights.SimulateBezierRotateFrameUpdate(p0, p1, p2, p3, t);

    /// <summary>Whether a curved move has reached its target's hang point; a target the world does not know answers <paramref name="targetDieStop"/>.</summary>
    public static bool CheckSimulateMove2TargetEntity(Vector3 current, ulong targetId, HangPoint hangPoint, bool targetDieStop, float frameSpeed) =>
        ViewSimulatedFlights.CheckSimulateMove2TargetEntity(current, targetId, hangPoint, targetDieStop, frameSpeed);

    // A flight turns the model by the extra rotation, on top of its facing.
    private void FaceAlong(Vector3 angles)
    {
        modelAngleOffset = angles - m_EntityRotate;
        UpdateModelAngle();
    }

    // Effects.

    /// <summary>The key of a configured game effect for a caller: "{effect id}_{caller key}".</summary>
    public static string GetGameEffectKey(int effectId, string key) => effectId + "_" + key;

    /// <summary>Plays a copy of the request once the model's animation player exists (the caller refills its own request).</summary>
    public void SafePlayEffect(I_FxParam request, string key, string? prefix)
    {
        if (request is not FxParam source)
        {
            return;
        }

        var copy = new FxParam();
        FxParam.Clone(source, copy);
        RegisterAnimationPlayerLoadComleteCB(() => BasePlayEfxAsync(copy, key, prefix, null));
    }

    /// <summary>
    /// Plays one effect at the request's hang point and records it under the request's key and the caller's key;
    /// <paramref name="callback"/> runs when the effect is asked for or has nothing left to show, not when it is refused.
    /// </summary>
    public void BasePlayEfxAsync(I_FxParam request, string key, string? prefix, Action? callback) => _effects.Play(request, key, prefix, callback);

    public void BaseStopFx(I_FxParam request, string key) => CloseFx(request.Key + "_" + key);

    /// <summary>Copies a hang point into a pooled anchor node recorded under the key (see <see cref="HangPointEffects.CopyPoint"/>).</summary>
    public Transform CopyNoRoattionPoint(Transform point, string key, bool isWorld) => _effects.CopyPoint(point, key, isWorld);

    /// <summary>Every running effect takes the entity's current box scale; runs after each model scale change.</summary>
    public void UpdateGeEffectScale() => _effects.UpdateScale();

    public void ReturnEffectRootNode() { }

    public void CloseFx(string mainKey) => _effects.Close(mainKey);

    public void CloseAllFx() => _effects.CloseAll();

    public void BaseStopGameEffects(List<int> effectIds, string key)
    {
        foreach (var id in effectIds)
        {
            CloseFx(GetGameEffectKey(id, key));
        }
    }

    /// <summary>Shows or hides the particles of the running effects that follow their builder's visibility.</summary>
    public void ControllFxShowHiden(bool show) => _effects.ShowHide(show);

    /// <summary>
    /// The world position of a hang point of this view's model: the view's own position without a hang-point table,
    /// and (0, 0, 0) with a warning for a name the table does not have.
    /// </summary>
    public Vector3 GetHangPointPos(HangPoint hangPoint) => _effects.HangPointPosition(hangPoint);

    /// <summary>Gives the key's anchor copy back to the node pool and forgets it.</summary>
    public void ReturnFxRootNode(string key) => _effects.ReturnAnchor(key);

    // Lines to other entities.

    /// <summary>Draws one line from the configured hang point to each known target; a line that changes with time follows them.</summary>
    public void StartPlayLineRenders(LineRendererConfig config, List<ulong> targets, int startTime, string tag) =>
        _lines.StartPlayLineRenders(config, targets, startTime, tag);

    /// <summary>Stops every line whose tag contains <paramref name="tag"/>.</summary>
    public void StopTagMatchLineRenders(LineRendererConfig config, string tag) => _lines.StopTagMatchLineRenders(config, tag);

    /// <summary>Shows one line: an existing show of the tag plays again, else an idle or newly loaded show of the template.</summary>
    public void PlayLineRender(LineRendererConfig config, List<Vector3> points, int startTime, string lineTag, Action<bool>? callback) =>
        _lines.PlayLineRender(config, points, startTime, lineTag, callback);

    /// <summary>Moves an existing line to new points (start time −1 keeps its running time); false without one.</summary>
    public bool UpdateLineRender(LineRendererConfig config, List<Vector3> points, int startTime, string lineTag) =>
        _lines.UpdateLineRender(config, points, startTime, lineTag);

    public void StopLineRender(LineRendererConfig config, string lineTag) => _lines.StopLineRender(config, lineTag);

    /// <summary>Forgets the line and puts its show back in the template's idle queue.</summary>
    public LineRenderParamsShow? FinishLineRender(LineRendererConfig config, string lineTag) => _lines.FinishLineRender(config, lineTag);

    /// <summary>Follows the tag's lines every 0.05 s while any is left.</summary>
    public void StartUpdateLineRenders(LineRendererConfig config, List<ulong> targets, int startTime, string tag) =>
        _lines.StartUpdateLineRenders(config, targets, startTime, tag);

    /// <summary>Moves the tag's lines to their targets' hang points, draws missing ones and stops those whose target is gone.</summary>
    public void UpdateLineRenders(LineRendererConfig config, List<ulong> targets, int startTime, string tag) =>
        _lines.UpdateLineRenders(config, targets, startTime, tag);

    public bool CheckHasTagLineRender(string tag) => _lines.CheckHasTagLineRender(tag);

    public LineRenderParamsShow? GetLineRender(string lineTag) => _lines.GetLineRender(lineTag);

    public List<(string Tag, LineRenderParamsShow Show)> GetTagMatchLineRender(string tag) => _lines.GetTagMatchLineRender(tag);

    /// <summary>A copy of the lines whose tag contains <paramref name="tag"/>.</summary>
    public Dictionary<string, LineRenderParamsShow> GetTagMatchLineRenderDic(string tag) => _lines.GetTagMatchLineRenderDic(tag);

    /// <summary>
    /// Stops every line and switches off for good the line component of every show, playing or idle, and forgets them;
    /// the objects stay in the scene, inactive.
    /// </summary>
    public void ReleaseLineRender() => _lines.ReleaseLineRender();
}
