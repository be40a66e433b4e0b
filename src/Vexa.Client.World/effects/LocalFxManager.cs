using System.Globalization;
using System.Numerics;
using SGF;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.UI;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill.Utils;
using VexaProject.Service.LocalData;
using VexaProject.Service.LocalDynamic.Fx;
using VexaProject.Service.Resource;
using VexaProjectDef;

namespace VexaProject.Service.LocalDynamic;

/// <summary>
/// The effect service: plays particle effects as reusable instances (environment effects at a world position, actor
/// effects on a view's transform, UI effects under the UI effect root) and warning rings on the ground. Instances come
/// from templates through the resource service, are kept per effect path and handed out again when idle; a scene change
/// keeps at most one per path. Actor effects of the views are admitted through a bounded priority list.
/// Start times and delays are milliseconds; play-time limits are seconds (0: the effect's own duration, −1: none).
/// The follow flags of the environment and UI operations (<c>isFollowMove</c>, <c>isFollowRotate</c> of environment
/// effects, <c>isFollowMove</c> of UI effects) and <c>initRotateFollowWorld</c> of asynchronous actor effects are taken
/// and have no effect.
/// </summary>
public sealed class LocalFxManager : SceneResourceManager<LocalFxManager>
{
    private const string SkipPlayFormat = "fx recover : effectName: {0}, startTime: {1} , skip play !!!";
    private readonly Func<ResourceFormalManager> _resources;

    // The skill runtime shows its scene effects and warning rings through the effect service once it exists.
    static LocalFxManager() => VexaProject.Game.Skill.Utils.EffectUtils.Presenter ??= new SceneSkillEffectPresenter();

    public LocalFxManager()
        : this(() => ResourceFormalManager.Instance, () => LocalDataManager.Instance,
            position => CameraManager.Instance.IsCameraPoint(E_CameraType.VexaWorldCam, position))
    {
    }

    internal LocalFxManager(Func<ResourceFormalManager> resources, Func<LocalDataManager> config, Func<Vector3, bool> isInWorldView)
    {
        _resources = resources;
        Times = new FxDetailTimes(config);
        Admission = new FxAdmission(isInWorldView);
        Instances = new FxInstanceCache();
        Rings = new WarningRingPool(resources);
    }

    public FxDetailTimes Times { get; }

    public FxAdmission Admission { get; }

    public FxInstanceCache Instances { get; }

    public WarningRingPool Rings { get; }

    /// <summary>Parent of environment effects and warning rings.</summary>
    public Transform? FxSceneRoot { get; set; }

    /// <summary>Parent of UI effects, found at the first UI effect.</summary>
    public Transform? UIfxDynamicRoot { get; set; }

    public int MaxFxCount { get => Admission.MaxFxCount; set => Admission.MaxFxCount = value; }

    public int MiddleFxCount => Admission.MiddleFxCount;

    public bool OnlyShowMainPlayerFX { get => Admission.OnlyShowMainPlayerFX; set => Admission.OnlyShowMainPlayerFX = value; }

    public bool ForbidOtherPlayerFX { get => Admission.ForbidOtherPlayerFX; set => Admission.ForbidOtherPlayerFX = value; }

    public Dictionary<string, List<FxResourceInfo>> FxResouceCaches => Instances.FxResouceCaches;

    public Dictionary<string, List<WarningRingEffect>> m_WarningRingEffectPool => Rings.m_WarningRingEffectPool;

    public LinkedList<FxGeParam> fxGeParamRecords => Admission.fxGeParamRecords;

    /// <summary>Once, in the start-up order, with the parent of scene effects (the environment's local dynamic root).</summary>
    public void Init(Transform fxSceneRoot)
    {
        CheckSingleton();
        FxSceneRoot = fxSceneRoot;
    }

    public bool CheckEffectNeedPlay(string effectPath, int startTime) => Times.CheckEffectNeedPlay(effectPath, startTime);

    public bool CheckEffectNeedPlay(FXJson fXJson, int startTime) => Times.CheckEffectNeedPlay(fXJson.EffectPath ?? string.Empty, startTime);

    public int GetFxDetailTime(string effectPath) => Times.GetFxDetailTime(effectPath);

    public bool CheckCanAdd(FxGeParam fxGeParam) => Admission.CheckCanAdd(fxGeParam);

    public void AddFxGeRecord(FxGeParam fxGeParam) => Admission.AddFxGeRecord(fxGeParam);

    public void RemoveFxGeRecord(FxGeParam fxGeParam) => Admission.RemoveFxGeRecord(fxGeParam);

    /// <summary>An environment effect at a world position, playing now; null when skipped or missing.</summary>
    public GameEffect? AddEnvEffect(string effectName, Vector3 startWorldPos, Vector3 startWorldRotate, LocalEffectTags localEffectTags, Vector3 scale,
        float playTime = 0f, bool isFollowMove = false, bool isFollowRotate = false, int startDelay = 0, bool isLoop = false,
        float speedMultiplier = 1f, int startTime = 0, bool isFollowBuilderHide = true)
    {
        if (!CheckEffectNeedPlay(effectName, startTime))
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, SkipPlayFormat, effectName, startTime));
            return null;
        }
        var ge = GetEffect(effectName, localEffectTags, ResoruceReleaseType.MapSceneAndServerID, playTime, startDelay / 1000f, isFollowBuilderHide);
        if (ge is null)
        {
            return null;
        }

        PlaceInScene(ge, effectName, startWorldPos, startWorldRotate);
        StartPlaying(ge, speedMultiplier, startTime, scale);
        SetMainLoop(ge, isLoop);
        return ge;
    }

    /// <summary>As <see cref="AddEnvEffect"/>, once the instance is at hand; nothing when skipped or missing.</summary>
    public void AddEnvEffectAsync(string effectName, Vector3 startWorldPos, Vector3 startWorldRotate, LocalEffectTags localEffectTags, Vector3 scale,
        float playTime = 0f, bool isFollowMove = false, bool isFollowRotate = false, int startDelay = 0, bool isLoop = false,
        float speedMultiplier = 1f, int startTime = 0, bool isFollowBuilderHide = true)
    {
        if (!CheckEffectNeedPlay(effectName, startTime))
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "AddEnvEffectAsync() recover : effectName: {0}, startTime: {1} , skip play !!!", effectName, startTime));
            return;
        }
        int fxTime = GetFxDetailTime(effectName);
        GetEffectAsync(effectName, localEffectTags, ResoruceReleaseType.MapSceneAndServerID, ge =>
        {
            if (ge is null)
            {
                return;
            }

            ge.Init(localEffectTags, false, Vector3.Zero, playTime, startDelay / 1000f, isFollowBuilderHide, false);
            PlaceInScene(ge, effectName, startWorldPos, startWorldRotate);
            StartPlaying(ge, speedMultiplier, startTime, scale);
            ge.SetLoop(isLoop, fxTime);
        });
    }

    /// <summary>An actor effect on a transform of a view, playing now; null when skipped or missing.</summary>
    public GameEffect? AddPlayerEffect(string effectName, Transform root, Vector3 scale = default, float playTime = 0f, int startDelay = 0,
        bool isLoop = false, float speedMultiplier = 1f, bool InitRotateFollowWorld = false, int startTime = 0, Vector3 baseRotate = default,
        bool isFollowBuilderHide = true, Vector3 moveOffset = default, ResoruceReleaseType releaseType = ResoruceReleaseType.MapSceneAndServerID)
    {
        if (!CheckEffectNeedPlay(effectName, startTime))
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, SkipPlayFormat, effectName, startTime));
            return null;
        }
        var ge = GetEffect(effectName, LocalEffectTags.ActorFx, releaseType, playTime, startDelay / 1000f, isFollowBuilderHide);
        if (ge is null)
        {
            return null;
        }

        PlaceOnOwner(ge, root, moveOffset, baseRotate);
        if (InitRotateFollowWorld)
        {
            ge.Transform.EulerAngles = baseRotate;
        }

        StartPlaying(ge, speedMultiplier, startTime, scale);
        SetMainLoop(ge, isLoop);
        return ge;
    }

    /// <summary>
    /// An actor effect for a view's request: <paramref name="callBack"/> gets the instance first (null when skipped or
    /// missing); it plays only while the request is open.
    /// </summary>
    public void AddPlayerEffectAsync(string effectName, Transform root, Vector3 scale = default, float playTime = 0f, int startDelay = 0,
        bool isLoop = false, float speedMultiplier = 1f, bool initRotateFollowWorld = false, bool isFaceToCamera = false, int startTime = 0,
        Vector3 baseRotate = default, bool isFollowBuilderHide = true, Vector3 moveOffset = default, E_EntityType entityType = 0,
        FxGeParam? fxGeParam = null, Action<GameEffect?>? callBack = null, ResoruceReleaseType releaseType = ResoruceReleaseType.MapSceneAndServerID)
    {
        if (!CheckEffectNeedPlay(effectName, startTime))
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, SkipPlayFormat, effectName, startTime));
            callBack?.Invoke(null);
            return;
        }
        int fxTime = GetFxDetailTime(effectName);
        GetEffectAsync(effectName, LocalEffectTags.ActorFx, releaseType, ge =>
        {
            callBack?.Invoke(ge);
            if (ge is null || fxGeParam is null || fxGeParam.IsClosed)
            {
                return;
            }

            ge.Init(LocalEffectTags.ActorFx, false, Vector3.Zero, playTime, startDelay / 1000f, isFollowBuilderHide, isFaceToCamera);
            ge.SceneObject.SetActive(true);
            SceneObjectUtils.SetLayerRecursively(ge.Transform, entityType == E_EntityType.BulletEntity ? "Bullet" : "Entity");
            PlaceOnOwner(ge, root, moveOffset, baseRotate);
            StartPlaying(ge, speedMultiplier, startTime, scale);
            ge.SetLoop(isLoop, fxTime);
        });
    }

    /// <summary>A UI effect under the UI effect root; null while that root does not exist, or when skipped or missing.</summary>
    public GameEffect? AddUIEffect(string effectName, Vector3 scale, float playTime = 0f, bool isFollowMove = false, bool isFollowRotate = false,
        int startDelay = 0, bool isLoop = false, int startTime = 0, bool isFollowBuilderHide = true)
    {
        UIfxDynamicRoot ??= UIFXRoot.UINttRoot;
        if (UIfxDynamicRoot is null)
        {
            Debuger.LogWarning("没找到ui节点，或者尚未启动");
            return null;
        }
        if (!CheckEffectNeedPlay(effectName, startTime))
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, SkipPlayFormat, effectName, startTime));
            return null;
        }
        var ge = GetEffect(effectName, LocalEffectTags.UI, ResoruceReleaseType.MapSceneAndServerID, playTime, startDelay / 1000f, isFollowBuilderHide);
        if (ge is null)
        {
            return null;
        }

        ge.Transform.SetParent(UIfxDynamicRoot, keepWorld: false);
        ge.Transform.LocalPosition = Vector3.Zero;
        if (isFollowRotate)
        {
            ge.Transform.EulerAngles = Vector3.Zero;
        }
        else
        {
            ge.Transform.LocalEulerAngles = Vector3.Zero;
        }

        ge.Transform.LocalScale = Vector3.One;
        ge.Play(startTime / 1000f);
        ge.SetScale(scale);
        SetMainLoop(ge, isLoop);
        return ge;
    }

    /// <summary>
    /// A warning ring of the named template at a world position, <paramref name="startTime"/> ms into a warning of
    /// <paramref name="playMaxTime"/> ms, sized from the skill shape.
    /// </summary>
    public void AddWarningRingEffect(string effectName, Vector3 startWorldPos, Vector3 startWorldRotate, float startTime, float playMaxTime, ShapeSerialize? shap) =>
        Rings.GetWarningRingEffect(effectName, ring =>
        {
            ring.Transform.SetParent(FxSceneRoot, keepWorld: false);
            ring.SceneObject.Name = effectName;
            ring.Transform.Position = startWorldPos;
            ring.Transform.EulerAngles = startWorldRotate;
            ring.Init(shap, startTime, playMaxTime);
        });

    /// <summary>An instance of the category's path, initialised and active; null when its template is missing.</summary>
    public GameEffect? GetEffect(string effectName, LocalEffectTags tag, ResoruceReleaseType releaseType, float playerTime = 0f, float starDelay = 0f,
        bool isFollowBuilderHide = true)
    {
        var ge = GetFxGameEffect(FxPaths.PathOf(effectName, tag), tag, releaseType);
        if (ge is null)
        {
            return null;
        }

        ge.Init(tag, false, Vector3.Zero, playerTime, starDelay, isFollowBuilderHide, false);
        ge.SceneObject.SetActive(true);
        return ge;
    }

    /// <summary>An instance of the category's path through the callback, not initialised.</summary>
    public void GetEffectAsync(string effectName, LocalEffectTags tag, ResoruceReleaseType releaseType, Action<GameEffect?> cb) =>
        GetFxGameEffectAsync(FxPaths.PathOf(effectName, tag), tag, releaseType, cb);

    /// <summary>An idle instance of the full path and category, or a new one made now; null when the template is missing.</summary>
    public GameEffect? GetFxGameEffect(string path, LocalEffectTags tag, ResoruceReleaseType releaseType)
    {
        if (ContainFxCache(path, tag, out var cached))
        {
            return cached;
        }

        return CreateFxGameEffect(path, _resources().RecursionLoadSceneObject(path, E_AssetType.Effects), releaseType);
    }

    /// <summary>An idle instance through the callback during the call, else a new one once its template arrives (null when missing).</summary>
    public void GetFxGameEffectAsync(string path, LocalEffectTags tag, ResoruceReleaseType releaseType, Action<GameEffect?> callBack)
    {
        if (ContainFxCache(path, tag, out var cached))
        {
            callBack(cached);
            return;
        }
        CreateFxGameEffectAsync(path, releaseType, callBack);
    }

    public bool ContainFxCache(string path, LocalEffectTags tag, out GameEffect? ge) => Instances.ContainFxCache(path, tag, out ge);

    public GameEffect? CreateFxGameEffect(string path, SceneObject? instance, ResoruceReleaseType releaseType) =>
        Instances.CreateFxGameEffect(path, instance, releaseType);

    /// <summary>Loads the template of the full path and makes and caches a new instance of it.</summary>
    public void CreateFxGameEffectAsync(string path, ResoruceReleaseType releaseType, Action<GameEffect?> callBack) =>
        LoadTemplateAsync(path, template =>
        {
            if (template is null)
            {
                Debuger.LogWarning("cant find file ! : " + path);
                callBack(null);
                return;
            }
            callBack(CreateFxGameEffect(path, template.Instantiate(), releaseType));
        });

    public void CreateFxResource(string path, GameEffect ge, ResoruceReleaseType releaseType) => Instances.CreateFxResource(path, ge, releaseType);

    /// <summary>A live copy of the template made now through the resource service; the default name is not used.</summary>
    public SceneObject? InstantiateSync(string templateName, string defaultTemplateName) =>
        _resources().RecursionLoadSceneObject(templateName, E_AssetType.Effects);

    /// <summary>The template at the path through the resource service, or null.</summary>
    public void LoadTemplateAsync(string templateName, Action<Template?> callback) =>
        _resources().RecursionLoadSceneObject(templateName, E_AssetType.Effects, false, asset => callback(asset as Template));

    public void GetWarningRingEffect(string effectName, Action<WarningRingEffect> callBack) => Rings.GetWarningRingEffect(effectName, callBack);

    public void CreateWarningRingEffect(string path, Action<WarningRingEffect> callBack) => Rings.CreateWarningRingEffect(path, callBack);

    /// <summary>Stops the instance and parks it; it stays cached, idle and ready for reuse.</summary>
    public void ReturnEffect(GameEffect ge)
    {
        ge.OnReturnEffect();
        NodePool.Put(ge.SceneObject, NodePool.NodePoolType.Fx, false);
    }

    public void ClearFxEffectWithCondition(Func<FxResourceInfo, bool> checkCondition) => Instances.ClearFxEffectWithCondition(checkCondition);

    /// <summary>Releases every instance of the category, whatever its release type.</summary>
    public void ClearTagFxEffects(LocalEffectTags tag) => ClearFxEffectWithCondition(record => record.ge?.EqualTags(tag) == true);

    public void ClearEnv() => ClearTagFxEffects(LocalEffectTags.Env);

    public void ClearUI() => ClearTagFxEffects(LocalEffectTags.UI);

    public void ClearActorFx() => ClearTagFxEffects(LocalEffectTags.ActorFx);

    /// <summary>Releases every instance not made to survive scenes, then keeps at most one per path.</summary>
    public void ClearSceneFxEffects(string oldScene) => ClearByOccasion(TryReleaseResouceType.Scene);

    public void ClearMapFxEffects(int oldMapId) => ClearByOccasion(TryReleaseResouceType.Map);

    public void ClearServerIDFxEffects(ulong oldServerID) => ClearByOccasion(TryReleaseResouceType.ServerID);

    public void ClearOverCountFxResouces(int maxCount = 1) => Instances.ClearOverCountFxResouces(maxCount);

    public void TriggerOverTimeClearFxEffects() => Instances.TriggerOverTimeClearFxEffects();

    public void OnEndGame() => ClearAll();

    public void ClearAll()
    {
        Instances.ClearEffectPool();
        Rings.ClearWarningRingEffectPool();
        Admission.ClearGeRecords();
    }

    public override void OnSceneChange(string oldScene, string newScene) => ClearSceneFxEffects(oldScene);

    /// <summary>Nothing: map changes leave the effects alone.</summary>
    public override void OnMapIdChange(int oldMapId, int newMapId) { }

    /// <summary>Nothing: server changes leave the effects alone.</summary>
    public override void OnServerIDChange(ulong oldServerID, ulong newServerID) { }

    private void ClearByOccasion(TryReleaseResouceType occasion)
    {
        ClearFxEffectWithCondition(record => record.CheckCanRelease(occasion));
        ClearOverCountFxResouces(1);
    }

    private static void PlaceOnOwner(GameEffect ge, Transform root, Vector3 moveOffset, Vector3 baseRotate)
    {
        ge.Transform.SetParent(root, keepWorld: false);
        ge.Transform.LocalPosition = moveOffset;
        ge.Transform.LocalEulerAngles = baseRotate;
        ge.Transform.LocalScale = Vector3.One;
    }

    // Speed, then the play from the start time (milliseconds), then the scale over the authored one.
    private static void StartPlaying(GameEffect ge, float speedMultiplier, int startTime, Vector3 scale)
    {
        ge.SetSpeed(speedMultiplier);
        ge.Play(startTime / 1000f);
        ge.SetScale(scale);
    }

    private static void SetMainLoop(GameEffect ge, bool isLoop)
    {
        if (ge.mainPs is not null)
        {
            ge.mainPs.Loop = isLoop;
        }
    }

    private void PlaceInScene(GameEffect ge, string effectName, Vector3 worldPosition, Vector3 worldRotation)
    {
        ge.Transform.SetParent(FxSceneRoot, keepWorld: false);
        ge.SceneObject.Name = effectName;
        ge.Transform.Position = worldPosition;
        ge.Transform.EulerAngles = worldRotation;
    }
}
