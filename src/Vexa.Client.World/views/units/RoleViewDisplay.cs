using System.Globalization;
using System.Numerics;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.Client.Resources;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using VexaProjectDef;
using VexaProject.OffLine;

namespace Vexa.Client.Render;

/// <summary>
/// A 3D preview of a role in a screen: given an avatar row it loads the role's clip and model, hangs the model
/// under "ModelRoot" and plays animation states on it. Each request is known by the paths it asked for, so results
/// of a request that a newer one overtook go back instead of being shown.
/// </summary>
[TemplateComponent]
public class RoleViewDisplay : Component, I_VVitalAnim, IRolePreviewDisplay
{
    private const string IdleStatePath = "StateMachines/Idle";
    private const string RootBindPoint = "Root";
    private const int KeyLength = 16;

    private readonly StateMachine<VitalState> _stateMachine = new();
    private AnimationPlayerExtend? _player;
    private ModelOffLineData? m_ModelOffLineData;

    public VitalState? Stage_Idle;
    public readonly List<VitalState> CommonVitalStates = [];

    /// <summary>Models come from and go back to the object pools.</summary>
    public bool m_isPoolsLoad = true;

    public AvatarDataCell? m_AvatarDataCell;
    public Transform? ModelRoot;

    /// <summary>Told each time a requested model has come and stands in its first state.</summary>
    public Action<SceneObject>? OnModelShown;

    /// <summary>The model path last asked for; "" when none.</summary>
    public string ModelPath { get; private set; } = string.Empty;

    /// <summary>The clip path last asked for by the two first loaders; "" when none.</summary>
    public string AnimsPath { get; private set; } = string.Empty;

    /// <summary>A code of each preview request, written into its log lines.</summary>
    public string key { get; private set; } = string.Empty;

    public virtual AnimationPlayer? AnimationPlayer => _player;

    public virtual StateMachine<VitalState> StateMachine => _stateMachine;

    /// <summary>The bind points of the shown model, found among the children on first read.</summary>
    public ModelOffLineData? M_ModelOffLineData
    {
        get => m_ModelOffLineData ??= FindOfflineData();
        set => m_ModelOffLineData = value;
    }

    private int Id => GetHashCode();

    protected override void OnCreate()
    {
        Stage_Idle = BindState(IdleStatePath);
        foreach (var path in (ReadOnlySpan<string>)["StateMachines/Common_1", "StateMachines/Common_2"])
        {
            if (BindState(path) is { } common)
            {
                CommonVitalStates.Add(common);
            }
        }
        ModelRoot = Transform.Find("ModelRoot");
    }

    protected override void OnDisable() => Reset();

    protected override void OnDestroy()
    {
        CommonVitalStates.Clear();
        Reset();
    }

    /// <summary>Starts a preview of the avatar: its clip first, then its model, which enters the clip's state.</summary>
    public void InitData(AvatarDataCell? avatarDataCell, string animName, string targetLayer, bool isHighModel, Action<float>? excb)
    {
        Reset();
        key = Fire.Utils.GenerateCheckCode(KeyLength);
        m_AvatarDataCell = avatarDataCell;
        void Continue(VitalState? state)
        {
            if (excb is not null && state is not null)
            {
                excb(state.Clip?.Length ?? 0f);
            }
            CreateModel(targetLayer, state, isHighModel);
        }

        if (animName.Contains("idle", StringComparison.Ordinal) || animName.Contains("Idle", StringComparison.Ordinal))
        {
            InitLoadIdleAnimAsync(animName, Continue);
            return;
        }

        InitLoadIdleAnimAsync(animName, null);
        Debuger.LogWarning(Format("模型显示 初始化 id={0},key={1},AvatarID={2},ModelPath={3},AnimsPath={4},isAnimNameByIdle={5},animName={6},显示其他动画文件",
            Id, key, m_AvatarDataCell?.AvatarID, ModelPath, AnimsPath, false, animName));
        InitLoadOtherAnimAsync(animName, Continue);
    }

    /// <summary>Plays a clip of the avatar in a state picked for the name, as soon as the clip arrives.</summary>
    public void PlayIAnimImmediateAsync(string VitalStateName)
    {
        var state = GetVitalState(VitalStateName, out _);
        if (state is null || m_AvatarDataCell is null)
        {
            return;
        }
        ResourceFormalManager.Instance.RecursionLoadAsset<AnimationClip>(ClipPath(VitalStateName), E_AssetType.Animation, clip =>
        {
            if (clip is null)
            {
                return;
            }
            state.SetClip(clip, 0f);
            state.speed = 1f;
            _stateMachine.TrySetState(state);
        });
    }

    public void InitLoadIdleAnimAsync(string idleStateName, Action<VitalState?>? cb) => LoadFirstClip(idleStateName, cb, idle: true);

    public void InitLoadOtherAnimAsync(string vitalStateName, Action<VitalState?>? cb) => LoadFirstClip(vitalStateName, cb, idle: false);

    /// <summary>The idle state for a name holding "idle" (any case), else the first common state not playing.</summary>
    public VitalState? GetVitalState(string name, out bool found)
    {
        found = false;
        if (name.ToLowerInvariant().Contains("idle", StringComparison.Ordinal) && Stage_Idle is not null)
        {
            found = true;
            return Stage_Idle;
        }
        return CommonVitalStates.Find(state => !state.Enabled);
    }

    public void SetIsPoolsLoad(bool flag) => m_isPoolsLoad = flag;

    public void SetPos(float x, float y, float z) => Transform.Position = new Vector3(x, y, z);

    public void SetRotation(float x, float y, float z, float w) => Transform.Rotation = new Quaternion(x, y, z, w);

    /// <summary>A preview plays no animation requests of the world.</summary>
    public virtual void PlayAnim(E_ULayerSubState subState, AnimParam? request, Action? endCallback)
    {
    }

    public void OnActionPlaySound(string soundBank, string eventName) => PlayerSound(soundBank, eventName);

    /// <summary>A preview plays no animation sounds.</summary>
    public virtual void PlayerSound(string soundBank, string eventName)
    {
    }

    /// <summary>Gives the shown model back and forgets the request.</summary>
    public void Reset()
    {
        if (ModelRoot is not null && _player is { IsDestroyed: false } player && ModelPath.Length > 0)
        {
            PushModelObject(ModelPath, player.SceneObject);
        }
        m_ModelOffLineData = null;
        _player = null;
        m_AvatarDataCell = null;
        ModelPath = string.Empty;
        AnimsPath = string.Empty;
        key = string.Empty;
    }

    private VitalState? BindState(string path)
    {
        var state = Transform.Find(path)?.SceneObject.GetComponent<VitalState>();
        if (state is not null)
        {
            state.Character = this;
        }
        return state;
    }

    private string ClipPath(string name) => AnimParam.StripAsset(m_AvatarDataCell?.AnimsPath + "/" + name);

    private void LoadFirstClip(string name, Action<VitalState?>? cb, bool idle)
    {
        string loader = idle ? "InitLoadIdleAnimAsync" : "InitLoadOtherAnimAsync";
        var state = GetVitalState(name, out _);
        if (state is null)
        {
            if (idle)
            {
                Debuger.LogWarning(Format("模型显示 加载动画文件 失败 id={0},key={1},idleVitalState=null 动作状态机没找到", Id, key));
            }
            cb?.Invoke(null);
            return;
        }
        if (m_AvatarDataCell is null)
        {
            if (idle)
            {
                Debuger.LogWarning(Format("模型显示 加载动画文件 失败 id={0},key={1},m_AvatarDataCell=null", Id, key));
            }
            cb?.Invoke(state);
            return;
        }

        string path = ClipPath(name);
        Debuger.Log(Format("模型显示 加载动画文件 " + loader + " id={0},key={1},path={2},AnimsPath={3}", Id, key, path, AnimsPath));
        AnimsPath = path;
        ResourceFormalManager.Instance.RecursionLoadAsset<AnimationClip>(path, E_AssetType.Animation, clip =>
        {
            if (clip is not null)
            {
                // Only a clip that arrived is judged against the newest request; a missing one is passed on.
                if (IsOvertaken(path, AnimsPath))
                {
                    Debuger.LogWarning(Format("模型显示 加载动画文件 成功" + (idle ? "" : "1") + " id={0},key={1},path={2},AnimsPath={3}, 跟我要的不一样，回收回去吧", Id, key, path, AnimsPath));
                    return;
                }
                state.SetClip(clip, 0f);
                state.speed = 1f;
                if (idle)
                {
                    state.FadeTimeMilSeconds = -1f;
                    _stateMachine.DefaultState = state;
                    Debuger.Log(Format("模型显示 加载动画文件 成功 id={0},key={1},path={2}", Id, key, path));
                }
            }
            else if (idle)
            {
                Debuger.LogWarning(Format("模型显示 加载动画文件 失败 id={0},key={1},path={2}", Id, key, path));
            }
            cb?.Invoke(state);
        });
    }

    private void CreateModel(string targetLayer, VitalState? state, bool isHighModel)
    {
        if (m_AvatarDataCell is not { } avatar)
        {
            return;
        }
        var data = LocalDataManager.Instance;
        var row = (isHighModel ? data.GetModelDataCell(avatar.HighModelId) : null) ?? data.GetModelDataCell(avatar.ModelId);
        if (row is null)
        {
            return;
        }

        // Content addresses carry no file extension.
        string path = (row.ModelsPath ?? string.Empty).Replace("Assets/Res/", string.Empty, StringComparison.Ordinal)
            .Replace(".template", string.Empty, StringComparison.OrdinalIgnoreCase);
        ModelPath = path;
        bool pooled = m_isPoolsLoad;
        ResourceFormalManager.Instance.RecursionLoadSceneObject(path, E_AssetType.Roles, pooled, delivered =>
        {
            var model = delivered as SceneObject ?? (delivered as Template)?.Instantiate();
            if (model is null)
            {
                return;
            }
            Debuger.Log(Format("模型显示 加载模型 id={0},key={1},path={2},ModelPath={3}", Id, key, path, ModelPath));
            if (IsStale(path))
            {
                Debuger.LogWarning(Format("模型显示 加载模型 id={0},key={1},path={2},ModelPath={3}, 跟我要的不一样，回收回去吧", Id, key, path, ModelPath));
                PushModelObject(path, model);
                return;
            }
            if (ModelRoot is null || ModelRoot.SceneObject.IsDestroyed)
            {
                Debuger.LogWarning(Format("模型显示 加载模型 id={0},key={1},path={2}, root不存在了", Id, key, path));
                PushModelObject(path, model);
                return;
            }
            Debuger.Log(Format("模型显示 加载模型 id={0},key={1},path={2},成功", Id, key, path));
            LoadModelCB(row, targetLayer, state, model, path);
        });
    }

    private bool IsStale(string path) => IsOvertaken(path, ModelPath);

    /// <summary>
    /// A result is dropped only when a newer request asked for another path. After a reset nothing is asked for,
    /// so a late result still lands; the next request's model clears what is left under the root.
    /// </summary>
    private static bool IsOvertaken(string path, string wanted) => wanted.Length > 0 && path != wanted;

    private void LoadModelCB(ModelDataCell row, string targetLayer, VitalState? state, SceneObject? model, string path)
    {
        if (model is null)
        {
            Debuger.LogWarning("模型显示 RoleViewDisplay CreateModel gob=null,modelName=" + row.Desc + ",HighModelsPath=" + row.ModelsPath);
            return;
        }
        if (IsStale(path))
        {
            Debuger.LogWarning(Format("模型显示 加载模型 id={0},key={1},path={2},ModelPath={3}, 跟我要的不一样，回收回去吧LoadModelCB", Id, key, path, ModelPath));
            PushModelObject(path, model);
            return;
        }

        var root = ModelRoot!;
        if (root.ChildCount > 0)
        {
            Debuger.LogWarning(Format("模型显示 加载模型 id={0},key={1},path={2},ModelPath={3}, 虽然一样了,但还是有子节点，删除了", Id, key, path, ModelPath));
            for (int i = root.ChildCount - 1; i >= 0; i--)
            {
                SceneObject.Destroy(root.GetChild(i).SceneObject);
            }
        }

        model.Transform.SetParent(root, keepWorld: false);
        model.SetActive(true);
        model.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        model.Transform.LocalPosition = Vector3.Zero;
        SetShadows(model, false);
        SceneObjectUtils.SetLayerRecursively(Transform, targetLayer);

        var animator = model.GetComponent<Animator>() ?? model.AddComponent<Animator>();
        var player = model.GetComponent<AnimationPlayerExtend>() ?? model.AddComponent<AnimationPlayerExtend>();
        _player = player;
        if (player.animator is not null && player.animator != animator)
        {
            Debuger.LogWarning(Format("模型显示 加载模型 id={0},key={1},设置新的animator", Id, key));
        }
        player.animator = animator;
        player.SoundCallback = OnActionPlaySound;

        var offline = model.GetComponent<ModelOffLineData>();
        if (offline is null)
        {
            offline = model.AddComponent<ModelOffLineData>();
            offline.BindDummyPos.Clear();
        }
        if (offline.BindDummyPos.Count == 0)
        {
            offline.BindDummyPos[RootBindPoint] = model.Transform;
        }
        m_ModelOffLineData = offline;

        if (state is not null)
        {
            _stateMachine.TryResetState(state);
        }
        OnModelShown?.Invoke(model);
    }

    private void PushModelObject(string path, SceneObject model)
    {
        SetShadows(model, true);
        if (m_isPoolsLoad)
        {
            ResourceFormalManager.Instance.PushSceneObject(path, model, SceneObjectPoolType.ActiveType);
        }
        else
        {
            SceneObject.Destroy(model);
        }
    }

    private static void SetShadows(SceneObject model, bool on)
    {
        var renderers = new List<Renderer>();
        model.GetComponentsInChildren(true, renderers);
        foreach (var renderer in renderers)
        {
            renderer.CastShadows = on;
        }
    }

    private ModelOffLineData? FindOfflineData()
    {
        var found = new List<ModelOffLineData>();
        SceneObject.GetComponentsInChildren(true, found);
        return found.Count > 0 ? found[0] : null;
    }

    private static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
