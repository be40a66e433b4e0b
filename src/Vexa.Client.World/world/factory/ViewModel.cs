using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Render;
using Vexa.Client.Resources;
using Vexa.Client.Views;
using Vexa.Engine;
using VexaProject.Service.Resource;
using Vector3 = System.Numerics.Vector3;
using VexaProject.OffLine;

namespace Vexa.Client.World;

/// <summary>
/// The base of every view that carries a loaded character model: the model hangs under the view's model offset, gets its
/// animator and bind points wired, and goes back to the resource service's object pool when the view is released.
/// </summary>
public abstract class ViewModel : ViewObject
{
    private const string PlayerFallbackModel = "Roles/World/Character/cm/CM_Model";
    private const string MonsterFallbackModel = "Roles/World/Monster/cm/CM_Model";
    private const string RootBindPoint = "Root";

    /// <summary>The parent of loaded models; the concrete views set it to the template's child "ModelOffset".</summary>
    public Transform? m_ModelOffset;

    /// <summary>Outline materials charged to the render-queue budget by the subclass that last loaded a model.</summary>
    public int OutlineActiveCount;

    /// <summary>The kind of model the view hands to the render-queue service, which decides what its outlines may keep.</summary>
    public virtual E_OutlineEntityType OutlineKind => E_OutlineEntityType.StaticItem;

    /// <summary>The view's own particle system; the concrete views set it.</summary>
    public ParticleSystem? SelfParticleSystem;

    public ModelOffLineData? M_ModelOffLineData;

    /// <summary>Models loaded by this view, by path.</summary>
    public readonly Dictionary<string, SceneObject> ModelRecord = new(StringComparer.Ordinal);

    /// <summary>The view has been released and not created again.</summary>
    public bool IsRelease;

    /// <summary>The continuation of the pending asynchronous model load.</summary>
    public Action<SceneObject?>? LoadModelCB;

    public virtual string ModelPath { get; set; } = string.Empty;

    public virtual float ModleScale { get; set; } = 1;

    public virtual AnimationPlayerExtend? AnimationPlayer { get; set; }

    public override void Create(EntityObject entity) => IsRelease = false;

    public override void Create(EntityObject entity, string modelPath) => IsRelease = false;

    /// <summary>Gives the outline budget back, returns every loaded model to the object pool and marks the view released.</summary>
    public override void Release()
    {
        if (OutlineActiveCount > 0)
        {
            DynamicRenderQueueManager.Instance.RemoveNewRender(OutlineActiveCount);
        }

        // Given back once: a view reused from the pool must not give it back again at its next model.
        OutlineActiveCount = 0;
        foreach (var (path, model) in ModelRecord)
        {
            ResourceFormalManager.Instance.PushSceneObject(path, model, SceneObjectPoolType.ActiveType);
        }

        LoadModelCB = null;
        M_ModelOffLineData = null;
        SelfParticleSystem = null;
        ModelRecord.Clear();
        IsRelease = true;
    }

    public virtual void Reset() { }

    /// <summary>Views that play sounds play the bank's event here.</summary>
    public virtual void PlayAnimSound(string soundBank, string eventName) { }

    public void OnActionPlayAnimSound(string soundBank, string eventName) => PlayAnimSound(soundBank, eventName);

    /// <summary>Loads the model now under the model offset, or the kind's fallback model when it is missing; null when neither loads.</summary>
    public SceneObject? CreateModel(string modelPath, E_EntityType entityType)
    {
        var resources = ResourceFormalManager.Instance;
        var path = modelPath;
        var model = resources.RecursionLoadSceneObject(path, E_AssetType.Roles);
        if (model is null)
        {
            path = entityType == E_EntityType.Player ? PlayerFallbackModel : MonsterFallbackModel;
            model = resources.RecursionLoadSceneObject(path, E_AssetType.Roles);
        }
        if (model is null)
        {
            return null;
        }

        Attach(model);
        return model;
    }

    /// <summary>
    /// Loads the model from its pool under the model offset and hands it to the callback; a model that arrives after the
    /// view was released goes straight back to the pool.
    /// </summary>
    public void CreateModelAsync(string modelPath, Action<SceneObject?>? callback)
    {
        LoadModelCB = delivered =>
        {
            LoadModelCB = null;
            var model = delivered as SceneObject;
            if (model is not null && IsRelease)
            {
                Debuger.LogError("模型被释放了" + modelPath);
                ResourceFormalManager.Instance.PushSceneObject(modelPath, model, SceneObjectPoolType.ActiveType);
                return;
            }
            if (model is not null)
            {
                Attach(model);
            }
            callback?.Invoke(model);
        };
        var continuation = LoadModelCB;
        ResourceFormalManager.Instance.LoadTagGuidSceneObject(modelPath, E_AssetType.Roles, true, delivered => continuation(delivered as SceneObject), GetHashCode());
    }

    /// <summary>Gives the model an animator and the extended animation player, whose sound callback plays through this view.</summary>
    public void RefreshModelAnimator(SceneObject model)
    {
        var animator = SceneObjectUtils.EnsureComponent<Animator>(model)!;
        var player = SceneObjectUtils.EnsureComponent<AnimationPlayerExtend>(model)!;
        AnimationPlayer = player;
        if (player.animator != animator)
        {
            player.animator = animator;
        }

        player.SoundCallback = OnActionPlayAnimSound;
    }

    /// <summary>Takes (or adds) the model's bind-point data; an empty map gets "Root", the model itself.</summary>
    public void RefreshModelOfflineData(SceneObject model)
    {
        var data = model.GetComponent<ModelOffLineData>();
        if (data is null)
        {
            data = model.AddComponent<ModelOffLineData>();
            data.BindDummyPos.Clear();
            data.BindDummyPos[RootBindPoint] = model.Transform;
            // A stand-in model brings its hang points and height with it.
            if (model.GetComponent<PlaceholderModel>() is { } placeholder)
            {
                foreach (var (name, point) in placeholder.HangPoints)
                {
                    data.BindDummyPos[name] = point;
                }
                data._ModelHeight = placeholder.Height;
            }
        }
        M_ModelOffLineData = data;
        if (data.BindDummyPos.Count == 0)
        {
            data.BindDummyPos[RootBindPoint] = model.Transform;
        }
    }

    private void Attach(SceneObject model)
    {
        model.Transform.SetParent(m_ModelOffset ?? Transform, keepWorld: false);
        model.Transform.LocalPosition = Vector3.Zero;
    }
}
