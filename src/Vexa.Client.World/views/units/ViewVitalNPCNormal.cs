using SGF;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Views;

/// <summary>
/// The view of a living unit: it snaps the model when the server places the unit, walks it through a queue of the
/// server's position reports (faster while reports pile up), runs skill displacements as timed moves, moves it through
/// a character controller so that it stays out of walls and on the ground, and writes every position it reaches back
/// into the entity. It also sizes the controller and the blob shadow from the model and hides the model for logic
/// reasons. Nothing here runs per rendered frame: the world step, the fixed step and the move tweens drive it.
/// </summary>
[TemplateComponent]
public partial class ViewVitalNPCNormal : ViewAOI, IPlacedViewCopy, IViewStepWork, ISelectableUnit
{
    private const float WalkSpeedUpPerWaitingReport = 1.1f;

    public GameContext? m_context;
    public CharacterController? m_CharacterController;
    public int mPauseCount;
    public int FreeCount;
    public bool m_IsSyncPos = true;
    public Vector3 tmpV3;
    public Transform? CircleShadow;
    public bool KeepStartIdleNotStand;
    public readonly Queue<Vector3> ThdPersionDataCache = new();
    public Vector3 tempV3;
    public float lastScale = 1f;
    public int groundLayer = -1;
    public readonly RaycastHit[] birthHits = new RaycastHit[10];

    private Action<int>? _qualityListener;
    private Action<int, object?, object?>? _stackShowListener;
    private Action<object?, bool>? _translucentListener;
    private Action<int, bool>? _shaderListener;
    private Action<bool, object?>? _colourShaderListener;

    public ViewVitalNPCNormal() => TagFlag = "[ViewVitalNpaNormal]";

    /// <summary>The bound entity as a living unit, or null.</summary>
    public new NPCEntityBase? M_EntityBase => m_entity as NPCEntityBase;

    public int GroundLayer => groundLayer >= 0 ? groundLayer : groundLayer = GroundLayerIndex();

    public override void Create(EntityObject entity)
    {
        KeepStartIdleNotStand = false;
        base.Create(entity);
        m_context = GameManager.Instance.Context;
        mPauseCount = 0;
        FreeCount = 0;
        InitCompBind();
    }

    public override void Release()
    {
        if (_qualityListener is not null)
        {
            GlobalEvent.OnQualChangeTinyModuleReflesh.RemoveListener(_qualityListener);
        }
        ResetDefaultCharState();
        GiveBackListener();
        Reset();
        OffEventListener();
        Reset();
        isOnloading = 0;
        ReleaseModel();
    }

    public override void Reset()
    {
        KeepStartIdleNotStand = false;
        KillLerpMover_StopInPlace(true);
        SetLerpAngelKill();
        ResetFootprints();
        ResetPlayBeAttackFlashColor();
        base.Reset();
    }

    public override void OnEventListener()
    {
        base.OnEventListener();
        if (M_EntityBase is not { } unit)
        {
            return;
        }
        unit.ActionOnForceSyncPosPerSkill += ForceSynvPosPerSkill;
        unit.DoSkillPathMove += OnSkillMove;
        unit.ActionDie += OnActionDie;
        unit.ActionOnStartTimeHidden += StartTimeHidden;
        unit.ActionOnStopTimeHidden += StopTimeHidden;
        unit.ControlShowHide += OnLogicControlShow;
        unit.ActionOnPlayThrowBullet += StartSimulateThrowBullet;
        unit.ActionOnPlayTrackingBullet += StartSimulateTrackingBullet;
        unit.ActionOnPlayBezierBullet += StartSimulateBezierBullet;
        unit.ViewEnterFrameAction += OnEnterFixFrame;
        unit.ActionOnMoveStateChange += OnMoveStateChange;
        unit.ActionOnViewCreateFinish += OnActionOnViewCreateFinifh;
        BindSkillSounds(true);
        unit.ActionOnPlayEffectLineRenderer += StartPlayLineRenders;
        unit.OnCharStateChange += OnCharStateChange;
        unit.ActionOnCreateSimulateSummon += OnActionCreateSimulateSummon;
        unit.ActionOnTurnSimulateSummon += OnActionTurnSimulateSummon;
        unit.ActionOnStopEffectLineRenderer += StopTagMatchLineRenders;
        unit.PauseAnimation += PauseAnimation;
        unit.FreezModel += Freez;
        unit.ActionOnStackShowTypeChange += _stackShowListener ??= (type, effect, current) =>
            OnActionStackShowTypeChange((TypeEffectUpdateType)type, effect as BaseTypeEffect, current as BaseTypeEffect);
        unit.ActionOnTranslucentEffect += _translucentListener ??= (effect, enter) => OnActionTranslucentEffect(effect as TranslucentEffect, enter);
        unit.ShaderChange += _shaderListener ??= (kind, enter) => ShaderChange((ShaderEnum)kind, enter);
        unit.ShaderChange2 += _colourShaderListener ??= (enter, effect) =>
        {
            if (effect is BaseTypeEffect show)
            {
                ShaderChange2(enter, show);
            }
        };
        // Players do not flash on hits.
        if (unit.EntityType != E_EntityType.Player)
        {
            unit.ActionOnBeAttackFlashColor += PlayBeAttackFlashColor;
        }
        GlobalEvent.onSceneBeginChange.AddListener(OnSceneBeginChange);
        GlobalEvent.onSceneLoaded.AddListener(OnSceneLoaded);
    }

    public override void OffEventListener()
    {
        base.OffEventListener();
        if (M_EntityBase is not { } unit)
        {
            return;
        }
        unit.ActionOnForceSyncPosPerSkill -= ForceSynvPosPerSkill;
        unit.DoSkillPathMove -= OnSkillMove;
        unit.ActionDie -= OnActionDie;
        unit.ActionOnStartTimeHidden -= StartTimeHidden;
        unit.ActionOnStopTimeHidden -= StopTimeHidden;
        unit.ControlShowHide -= OnLogicControlShow;
        unit.ActionOnPlayThrowBullet -= StartSimulateThrowBullet;
        unit.ActionOnPlayTrackingBullet -= StartSimulateTrackingBullet;
        unit.ActionOnPlayBezierBullet -= StartSimulateBezierBullet;
        unit.ViewEnterFrameAction -= OnEnterFixFrame;
        unit.ActionOnMoveStateChange -= OnMoveStateChange;
        unit.ActionOnViewCreateFinish -= OnActionOnViewCreateFinifh;
        BindSkillSounds(false);
        unit.ActionOnPlayEffectLineRenderer -= StartPlayLineRenders;
        unit.OnCharStateChange -= OnCharStateChange;
        unit.ActionOnCreateSimulateSummon -= OnActionCreateSimulateSummon;
        unit.ActionOnTurnSimulateSummon -= OnActionTurnSimulateSummon;
        unit.ActionOnStopEffectLineRenderer -= StopTagMatchLineRenders;
        unit.PauseAnimation -= PauseAnimation;
        unit.FreezModel -= Freez;
        unit.ActionOnStackShowTypeChange -= _stackShowListener;
        unit.ActionOnTranslucentEffect -= _translucentListener;
        unit.ShaderChange -= _shaderListener;
        unit.ShaderChange2 -= _colourShaderListener;
        unit.ActionOnBeAttackFlashColor -= PlayBeAttackFlashColor;
        GlobalEvent.onSceneBeginChange.RemoveListener(OnSceneBeginChange);
        GlobalEvent.onSceneLoaded.RemoveListener(OnSceneLoaded);
    }

    public void SetIsSyncPos(bool value) => m_IsSyncPos = value;

    public bool IsSyncPos => m_IsSyncPos;

    /// <summary>
    /// Whether <see cref="OnEnterFixFrame"/> has work: in a black hole (whose start reaches the unit as a battle-state
    /// change), or for a bullet unit, whose height rule arrives with its bullet file.
    /// </summary>
    public bool HasStepWork => M_EntityBase is { Data.IsBattleState_BlackHole: true } || m_entity?.EntityType == E_EntityType.BulletEntity;

    /// <summary>Once per world step: the black-hole smoothing, then a bullet unit's following of its summoner's height.</summary>
    public virtual void OnEnterFixFrame(Vector3 unused)
    {
        OnFrameMove();
        FollowSummonHost();
    }

    /// <summary>Moves the view with collisions through its character controller, when it has one.</summary>
    public virtual void Move(Vector3 motion) => m_CharacterController?.Move(motion);

    public override void OnAOIObjectMoveing(Vector3 motion) => Move(motion);

    public void MoveCharacterController(Vector3 motion) => Move(motion);

    public void UpdatePos(float x, float y, float z)
    {
        tempV3 = new Vector3(x, y, z);
        UpdatePos(tempV3);
    }

    public void UpdatePos(Vector3 position)
    {
        Transform.Position = position;
        m_EntityPosition = position;
        M_EntityBase?.SetCurrentPos(position.X, position.Y, position.Z, true);
    }

    public void OnActionDie()
    {
        KillLerpMover_StopInPlace(true);
        SetLerpAngelKill();
    }

    public void OnSceneBeginChange(object? unused)
    {
        ForceSetPosState = true;
        CheckCreateFootprint();
    }

    public void OnSceneLoaded(string sceneName, bool unused) => ForceSetPosState = false;

    /// <summary>Enables or disables the renderer on the model root, when there is one.</summary>
    public void OnActionVisible(bool visible)
    {
        if (AnimationPlayer?.SceneObject.GetComponent<Renderer>() is { } renderer)
        {
            renderer.Enabled = visible;
        }
    }

    ulong ISelectableUnit.EntityId => EntityID;

    /// <summary>A tap on the unit hands the selection to its entity.</summary>
    public void OnSelected() => M_EntityBase?.OnSelected();

    /// <summary>Sizes the character controller, its pick volume and the blob shadow from the model, after every model load.</summary>
    public virtual void OnActionOnViewCreateFinifh()
    {
        m_CharacterController = SceneObjectUtils.EnsureComponent<CharacterController>(SceneObject);
        float h = M_ModelOffLineData?.GetModelHeight() ?? HeroBody.DefaultHeight;
        HeroBody.Shape(m_CharacterController!.Capsule, h, HeroBody.RadiusFor(m_entity?.avatarDataCell, h));
        UnitPickVolume.Fit(m_CharacterController);
        if (CircleShadow is not null)
        {
            CircleShadow.LocalScale = new Vector3(4f * m_CharacterController.Radius);
        }
        if (m_entity is not null)
        {
            WorldItemChecker.Instance.RegToRoleHeight(m_entity.EntityId, h);
        }

        HearFromMainPlayer();
        if (m_entity is { IsMainPlayer: true })
        {
            // The player camera looks at the hero's pelvis, or at a standing height when the model names none.
            float pelvis = M_ModelOffLineData?.GetTransformByKey(nameof(HangPoint.Bip001))?.LocalPosition.Y ?? MainPlayerCameraHeight;
            CameraManager.Instance.SetPlayerCameraOffect(new Vector3(0f, pelvis, 0f));
        }
    }

    /// <summary>The player camera's height over the main player when its model names no pelvis.</summary>
    public const float MainPlayerCameraHeight = 0.77f;

    /// <summary>The blob shadow at middle and low machine quality, real shadows at the top levels.</summary>
    public void OnShowLevelReflesh(int level)
    {
        if (CircleShadow is null || m_SkinMeshRender.Count == 0)
        {
            return;
        }
        var first = m_SkinMeshRender[0];
        switch ((MachineQualityLevel)level)
        {
            case MachineQualityLevel.TopLevel or MachineQualityLevel.TopestLevel:
                CircleShadow.SceneObject.SetActive(false);
                SetCastShadows(true);
                break;
            case MachineQualityLevel.MiddleLevel or MachineQualityLevel.LowerLevel or MachineQualityLevel.LowestLevel:
                CircleShadow.SceneObject.SetActive(first.Enabled);
                SetCastShadows(!first.Enabled);
                break;
        }
    }

    /// <summary>Shows or hides the model for logic reasons (tags Self and BattleSelf only).</summary>
    public void OnLogicControlShow(EntityShowHidenTag tag, bool show)
    {
        if (tag is not (EntityShowHidenTag.Self or EntityShowHidenTag.BattleSelf))
        {
            return;
        }
        bool hadRenderers = m_SkinMeshRender.Count > 0;
        foreach (var renderer in m_SkinMeshRender)
        {
            renderer.Enabled = show;
        }
        if (CircleShadow is not null)
        {
            CircleShadow.SceneObject.SetActive(CircleShadow.SceneObject.ActiveSelf && show);
        }
        LogicSignShow = show;
        if (tag == EntityShowHidenTag.BattleSelf)
        {
            BattleDesignShow = show;
        }
        if (m_entity?.EntityType == E_EntityType.BulletEntity)
        {
            lastScale = show ? 1f : 0f;
            if (m_ModelOffset is not null)
            {
                m_ModelOffset.LocalScale = new Vector3(lastScale);
            }
        }
        else if (!hadRenderers)
        {
            M_ModelOffLineData?.SceneObject.SetActive(LogicSignShow);
        }
        m_entity?.CompoentShowAction?.Invoke(!show);
    }

    private void SetCastShadows(bool cast)
    {
        foreach (var renderer in m_SkinMeshRender)
        {
            renderer.CastShadows = cast;
        }
    }

    private void InitCompBind()
    {
        if (CircleShadow is null && Transform.Find(ModelOffsetName + "/CircleShadow") is { } shadow)
        {
            CircleShadow = shadow;
        }
        CircleShadow?.SceneObject.SetActive(false);
        _qualityListener ??= OnShowLevelReflesh;
        GlobalEvent.OnQualChangeTinyModuleReflesh.AddListener(_qualityListener);
        DelayInvoker.DelayInvoke(this, 1f, _ => OnShowLevelReflesh((int)GameConfig.MachineQualityLevel));
    }

    private void ReleaseModel()
    {
        DelayInvoker.CancelInvoke(this);
        base.ReleaseViewModel();
    }
}
