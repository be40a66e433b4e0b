using System.Globalization;
using System.Text;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Render;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Resource;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Views;

/// <summary>
/// The view of an interactive object or obstacle: loads its model, counts hide requests, turns the model to the
/// object's facing, shows the interaction hint above it, highlights the model while the player is in range and plays
/// effects at its hang points. Smaller than a unit's view: no ground keeping, no collider, a fixed turning speed.
/// </summary>
[TemplateComponent]
public class ViewObjectNormal : ViewModel
{
    public const float TurnDegreesPerSecond = 1080f;
    public const float TurnAtOnceDegrees = 15f;
    public const string StandInModel = "InteractObject/Cm/Interact_Temp";

    // One builder for every object view's model tag, all on the main thread.
    private static readonly StringBuilder sb = new();

    public string TagFlag = "[ViewAOI]";
    public Vector3 m_EntityPosition;
    public ObstacleBase? m_entity;
    public Transform? m_ModelNoRotationRoot;
    public Vector3 m_EntityRotate;
    public Tween? LerpRotate1;
    public SceneObject? go_interactiveEff;
    public Vector3 ModelPosOffsetConf;
    public Vector3 ModelRotOffsetConf;
    public bool m_IsShowInteractiveEff;
    public float lastScale = 1f;
    public int m_HideCount;
    public float tmep_interpolation;
    public float temp_timeSec;

    public ViewObjectNormal() => Effects = new ModelEffectPlayer(this, () => m_entity, () => BoxScale, () => m_ModelNoRotationRoot, TagFlag);

    /// <summary>Plays the effects the object asks for.</summary>
    public ModelEffectPlayer Effects { get; }

    /// <summary>Running effects by main key.</summary>
    public Dictionary<string, FxGeParam> gameEffctDic => Effects.Records;

    /// <summary>Copied anchor nodes by main key.</summary>
    public Dictionary<string, Transform> gamePointDic => Effects.Points;

    public override string ModelPath => m_entity?.modelDataCell?.ModelsPath ?? string.Empty;

    public override float ModleScale => m_entity?.ModleScale ?? 1f;

    public Vector3 BoxScale => m_entity?.GetBoxScale() ?? Vector3.One;

    private ObjectCtrlGroup? Controller => m_entity is { } entity ? GameManager.Instance.GetEntityCtr(entity.EntityId) as ObjectCtrlGroup : null;

    public override void Create(EntityObject entity)
    {
        base.Create(entity);
        m_entity = entity as ObstacleBase;
        if (m_entity is not { } obstacle)
        {
            return;
        }

        m_ModelOffset = Transform.Find(ViewAOI.ModelOffsetName) ?? m_ModelOffset;
        CreateModelNoRotationRoot();
        OnEventListener();
        InitAvatarModelPosOffset();
        CreateModelAsync(loaded =>
        {
            if (!loaded)
            {
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} Create() entityid={1},entitytype={2},ModelPath={3},模型加载失败 err!!!",
                    TagFlag, obstacle.EntityId, obstacle.EntityType, ModelPath));
                return;
            }

            SetModelScale();
            SceneObjectUtils.SetLayerRecursively(SceneObject, LayerMask.NameToLayer("Entity"));
            obstacle.ActionOnViewCreateFinish?.Invoke();
            OnAngelChangeMove(obstacle.EulerAngles.Y, false, 0f, false);
            OnForceMove(obstacle.ServerPosition);
        });
        SceneObject.Tag = "Collections";
    }

    public override void Create(EntityObject entity, string modelPath) => Create(entity);

    public override void Release()
    {
        OffEventListener();
        Reset();
        base.Release();
    }

    public override void Reset()
    {
        base.Reset();
        m_HideCount = 0;
        OnActionVisible(true);
        Effects.CloseAll();
        ModelPosOffsetConf = ModelRotOffsetConf = Vector3.Zero;
        SetLerpAngelKill();
        LerpRotate1 = null;
        m_entity = null;
        m_IsShowInteractiveEff = false;
    }

    public virtual void OnEventListener()
    {
        if (m_entity is not { } entity)
        {
            return;
        }

        entity.DoForceMove += OnForceMove;
        entity.DoAngelChange += OnAngelChangeMove;
        entity.ActionModelVisiable += OnActionModelVisiable;
        entity.ActionModelFesnel += OnActionModelFesnel;
        entity.ActionModelInteractiveEff += ActionModelInteractiveEff;
    }

    public virtual void OffEventListener()
    {
        if (m_entity is not { } entity)
        {
            return;
        }

        entity.DoForceMove -= OnForceMove;
        entity.DoAngelChange -= OnAngelChangeMove;
        entity.ActionModelVisiable -= OnActionModelVisiable;
        entity.ActionModelFesnel -= OnActionModelFesnel;
        entity.ActionModelInteractiveEff -= ActionModelInteractiveEff;
    }

    /// <summary>Shows the model again when it was recorded and still exists, else loads it; <paramref name="done"/> tells whether a model is there.</summary>
    public void CreateModelAsync(Action<bool> done) =>
        ViewModelLoading.ShowOrLoad(this, ModelTag(), LoadModelCallBack, loaded =>
        {
            // A load that ends after the view was released calls nothing of it back.
            if (!IsRelease)
            {
                done(loaded);
            }
        });

    public override E_OutlineEntityType OutlineKind => E_OutlineEntityType.DynamicItem;

    /// <summary>Takes a loaded model into use: no own rotation, its animation player and hang points current, its renderers charged.</summary>
    public void LoadModelCallBack(SceneObject? model, string tag)
    {
        if (model is null)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} LoadModelCallBack() tag={1},gob={2},err!!!", TagFlag, tag, model));
            return;
        }

        model.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        RefreshModelAnimator(model);
        RefreshModelOfflineData(model);
        ModelRecord[tag] = model;
        ViewModelLoading.ChargeAndShow(this, model);
    }

    /// <summary>
    /// Loads the model now under the carrier, or the stand-in object model when the object has no model row or its
    /// asset is missing, and wires its animation player, hang points and outlines.
    /// </summary>
    public void CreateModel()
    {
        var resources = ResourceFormalManager.Instance;
        SceneObject? model = null;
        if (m_entity?.modelDataCell is not null)
        {
            model = resources.RecursionLoadSceneObject(ModelTag(), E_AssetType.Roles);
        }
        else
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "[ViewObjectNormal] Create PlayerEnityId=>{0},modelId={1},type={2},modelDataCell=null",
                m_entity?.EntityId, m_entity?.ConfigIndex, m_entity?.EntityType));
        }

        model ??= resources.RecursionLoadSceneObject(StandInModel, E_AssetType.Roles);
        if (model is null)
        {
            return;
        }

        model.Transform.SetParent(m_ModelOffset ?? Transform, keepWorld: false);
        RefreshModelAnimator(model);
        RefreshModelOfflineData(model);
        // Kept in the view's outline count so that its release gives the budget back.
        ViewModelLoading.Charge(this, model);
    }

    /// <summary>Scales the model and its own particle systems by the object's model scale.</summary>
    public void SetModelScale()
    {
        var scale = new Vector3(ModleScale);
        if (AnimationPlayer is { } player)
        {
            player.Transform.LocalScale = scale;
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

    public void UpdateGeEffectScale() => Effects.UpdateScale();

    public void UpdateModelOffsetPos()
    {
        if (m_ModelOffset is { } carrier)
        {
            carrier.LocalPosition = ModelPosOffsetConf;
        }
    }

    /// <summary>The avatar's model offset in centimetres, when it has all three entries.</summary>
    public void InitAvatarModelPosOffset()
    {
        ModelPosOffsetConf = m_entity?.avatarDataCell?.ModelPosOffset is { Count: > 2 } offset
            ? new Vector3(offset[0], offset[1], offset[2]) / 100f
            : Vector3.Zero;
        UpdateModelOffsetPos();
    }

    public void InitAvatarModelRotOffset() { }

    public void CreateModelNoRotationRoot()
    {
        if (m_ModelNoRotationRoot is not null)
        {
            return;
        }

        var root = new SceneObject(ViewAOI.NoRotationRootName);
        root.Transform.SetParent(Transform, keepWorld: false);
        m_ModelNoRotationRoot = root.Transform;
    }

    public void OnActionModelVisiable(bool show, bool force)
    {
        if (show)
        {
            ShowModel(force);
        }
        else
        {
            HideModel(force);
        }
    }

    public void ShowModel(bool force)
    {
        m_HideCount = force ? 0 : m_HideCount - 1;
        if (m_HideCount <= 0)
        {
            OnActionVisible(true);
        }
    }

    public void HideModel(bool force)
    {
        int before = m_HideCount;
        m_HideCount = force ? 1 : m_HideCount + 1;
        if (force || before == 0)
        {
            OnActionVisible(false);
        }
    }

    /// <summary>Applies visibility: the entity's components, the carrier's scale, the own particles and the effects that follow it.</summary>
    public void OnActionVisible(bool visible)
    {
        m_entity?.CompoentShowAction?.Invoke(!visible);
        lastScale = visible ? 1f : 0f;
        if (m_ModelOffset is { } carrier)
        {
            carrier.LocalScale = new Vector3(lastScale);
        }

        SelfParticleSystem?.SceneObject.SetActive(visible);
        ControllFxShowHiden(visible);
    }

    public void ControllFxShowHiden(bool show) => Effects.ShowHide(show);

    /// <summary>Snaps the view to the position and hands it back to the entity; no ground probe.</summary>
    public void OnForceMove(Vector3 position)
    {
        Transform.LocalPosition = position;
        m_EntityPosition = position;
        var placed = Transform.LocalPosition;
        m_entity?.SetCurrentPos(placed.X, placed.Y, placed.Z, false);
    }

    /// <summary>
    /// Turns the model the short way to <paramref name="yaw"/>: up to 1° not at all, up to 15° (or without lerp) at
    /// once, else at 1080° a second unless a maximum time says otherwise.
    /// </summary>
    public void OnAngelChangeMove(float yaw, bool needLerp, float maxLerpTime, bool useMaxLerpTime)
    {
        float current = CurrentYaw;
        float d = ViewAOI.ShortestTurn(current, yaw);
        tmep_interpolation = d;
        float size = MathF.Abs(d);
        if (size <= 1f)
        {
            return;
        }

        if (size <= TurnAtOnceDegrees || !needLerp)
        {
            SetAngelNoLerp(d);
            return;
        }

        SetLerpAngelKill();
        float time = size / TurnDegreesPerSecond;
        temp_timeSec = useMaxLerpTime || (maxLerpTime != 0f && maxLerpTime < time) ? maxLerpTime : time;
        LerpRotate1 = Tween.Float(current, current + d, temp_timeSec, SetEntityAngle)
            .SetEase(Ease.Linear)
            .SetTarget(SceneObject);
    }

    public void SetAngelNoLerp(float difference)
    {
        if (LerpRotate1 is { IsPlaying: true } turn)
        {
            turn.Kill(complete: true);
        }

        SetEntityAngle(CurrentYaw + difference);
    }

    public void SetEntityAngle(float yaw)
    {
        m_EntityRotate.Y = yaw;
        if (m_ModelOffset is { } carrier)
        {
            carrier.LocalEulerAngles = m_EntityRotate;
        }
    }

    public void SetLerpAngelKill()
    {
        if (LerpRotate1 is { IsPlaying: true } turn)
        {
            turn.ClearOnComplete();
            turn.Kill();
        }
    }

    /// <summary>Shows or hides the interaction hint; a hide that comes while it loads wins.</summary>
    public void ActionModelInteractiveEff(bool show)
    {
        m_IsShowInteractiveEff = show;
        if (!show || go_interactiveEff is not null)
        {
            go_interactiveEff?.SetActive(show);
            return;
        }

        if (Controller is not { EffectAddress.Length: > 0 } controller)
        {
            return;
        }

        InteractionHint.Load(controller.EffectAddress, Transform, () => m_IsShowInteractiveEff, "[ViewObjectNormal]", hint => go_interactiveEff = hint);
    }

    /// <summary>Switches the highlight of the model's active renderers, for an object marked to be highlighted.</summary>
    public void OnActionModelFesnel(bool open)
    {
        if (Controller is { SpecialEffect: 1 } && m_ModelOffset is { } carrier)
        {
            InteractionHint.SetHighlight<Renderer>(carrier, open, includeInactive: false);
        }
    }

    public static string GetGameEffectKey(int effectId, string key) => ViewAOI.GetGameEffectKey(effectId, key);

    /// <summary>Plays one effect at the request's hang point, outside the effect budget (see <see cref="ModelEffectPlayer"/>).</summary>
    public void BasePlayEfxAsync(FxParam request, string key, string? prefix) => Effects.Play(request, key, prefix);

    public void BaseStopFx(FxParam request, string key) => Effects.Stop(request, key);

    public void CloseFx(string mainKey) => Effects.Close(mainKey);

    public Transform CopyNoRoattionPoint(Transform point, string key, bool isWorld) => Effects.CopyPoint(point, key, isWorld);

    public void ReturnEffectRootNode() { }

    private float CurrentYaw => m_ModelOffset?.LocalEulerAngles.Y ?? m_EntityRotate.Y;

    // The model row's path as an asset address; "" without a row.
    private string ModelTag()
    {
        if (m_entity?.modelDataCell?.ModelsPath is not { } path)
        {
            return string.Empty;
        }

        sb.Clear().Append(path).Replace("Assets/Res/", string.Empty);
        var text = sb.ToString();
        return text.EndsWith(".template", StringComparison.OrdinalIgnoreCase) ? text[..^".template".Length] : text;
    }
}
