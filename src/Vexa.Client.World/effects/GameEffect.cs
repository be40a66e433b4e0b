using System.Globalization;
using System.Numerics;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace VexaProject.Service.LocalDynamic.Fx;

/// <summary>
/// One pooled particle-effect instance. It remembers the authored speeds and scales of its particle systems, plays
/// from a start time, stops itself when its play time runs out, scales relative to its authored scale, shows or
/// hides its renderers and runs its close callback once when it stops. Handed out by <see cref="LocalFxManager"/>.
/// </summary>
public sealed class GameEffect : Component
{
    /// <summary>Particle start lifetime, in seconds, when no effect duration is known.</summary>
    public const int PS_MAX_LIFE_TIME = 60;

    public const string LOG_TAG = "GameEffect";

    public LocalEffectTags M_localEffectTags;

    public ParticleSystem? mainPs;

    public ParticleSystem[] particleSystems = [];

    public readonly List<ParticleSystemRenderer> psRenderers = [];

    public readonly Dictionary<string, float> psDefaultSpeedDic = new(StringComparer.Ordinal);

    public readonly Dictionary<Transform, Vector3> psDefaultScale = [];

    /// <summary>Seconds played since the last <see cref="Play"/>.</summary>
    public float playTime;

    /// <summary>Play-time limit in seconds; −1 for none.</summary>
    public float M_setPlayerTime;

    public bool isEmitCameraEvent;

    public int cameraEventID;

    public CameraEvent emitCameraEvent;

    public E_CameraEffectType e_CameraEffectType;

    /// <summary>The instance turns towards the main camera every frame.</summary>
    public bool LookAtCamera;

    /// <summary>Runs once when the instance stops; belongs to the current attachment.</summary>
    public Action? OnClose;

    public bool visible = true;

    public bool IsFollowBuilderHide = true;

    public string transformRootName = "";

    private bool _collected;
    private Camera? _mainCamera;

    /// <summary>Get: the object is active. Set: stops (authored speeds back, then the close callback, once) or starts.</summary>
    public bool Playing
    {
        get => SceneObject.ActiveSelf;
        set
        {
            if (SceneObject.ActiveSelf && !value)
            {
                SetDefaultSpeed();
            }

            SceneObject.SetActive(value);
            if (!value && OnClose is { } close)
            {
                OnClose = null;
                close();
            }
        }
    }

    /// <summary>Prepares a play: renderers shown, category set, inactive at its place, start delay and time limit set.</summary>
    /// <param name="startDelay">Seconds; 0 keeps the authored delay.</param>
    /// <param name="playerTime">Seconds after the start delay; 0 for the effect's own duration, −1 for no limit.</param>
    public void Init(LocalEffectTags _localEffectTags, bool needSetPos, Vector3 confPos, float playerTime = 0f, float startDelay = 0f,
        bool isFollowBuilderHide = true, bool isFaceToCamera = false)
    {
        Collect();
        visible = true;
        RefreshPsRenderShow();
        M_localEffectTags = _localEffectTags;
        SceneObject.SetActive(false);
        Transform.LocalPosition = Vector3.Zero;
        if (needSetPos)
        {
            Transform.Position = confPos;
        }

        if (_localEffectTags == LocalEffectTags.UI)
        {
            SceneObject.Layer = LayerMask.NameToLayer("UI");
        }

        if (startDelay != 0f && mainPs is not null)
        {
            mainPs.StartDelay = startDelay;
        }

        if (mainPs is not null)
        {
            M_setPlayerTime = playerTime != 0f ? mainPs.StartDelay + playerTime : mainPs.Duration + mainPs.StartDelay;
        }

        if (playerTime == -1f)
        {
            M_setPlayerTime = -1f;
        }

        LookAtCamera = isFaceToCamera;
        IsFollowBuilderHide = isFollowBuilderHide;
    }

    /// <summary>Starts playing, fast-forwarded to <paramref name="startTime"/> seconds.</summary>
    public void Play(float startTime = 0f)
    {
        playTime = 0f;
        Playing = true;
        if (mainPs is not null)
        {
            SetStartTime(startTime);
        }
    }

    public void SetSpeed(float speed)
    {
        foreach (var system in particleSystems)
        {
            SetParticleSystemSpeed(system, speed);
        }
    }

    /// <summary>Every particle system back to its authored speed.</summary>
    public void SetDefaultSpeed()
    {
        for (int i = 0; i < particleSystems.Length; i++)
        {
            particleSystems[i].SimulationSpeed = GetDefaultSpeed(SpeedKey(particleSystems[i], i));
        }
    }

    /// <summary>The authored speed recorded under <paramref name="key"/>, 1 when none was.</summary>
    public float GetDefaultSpeed(string key) => psDefaultSpeedDic.GetValueOrDefault(key, 1f);

    public void SetParticleSystemSpeed(ParticleSystem main, float speed) => main.SimulationSpeed = speed;

    /// <summary>Root scale = authored root scale × <paramref name="scaleXYZ"/>, component by component.</summary>
    public void SetScale(Vector3 scaleXYZ) =>
        Transform.LocalScale = CalculateScale(psDefaultScale.GetValueOrDefault(Transform, Transform.LocalScale), scaleXYZ);

    public Vector3 CalculateScale(Vector3 scale, Vector3 scaleRatio) => scale * scaleRatio;

    /// <summary>
    /// Loop flag of the main system; when not looping, its particle lifetime becomes the effect's listed duration
    /// <paramref name="liftTime"/> in milliseconds (at least 1, else <see cref="PS_MAX_LIFE_TIME"/> seconds).
    /// </summary>
    public void SetLoop(bool isLoop, int liftTime = 5000)
    {
        if (mainPs is null)
        {
            return;
        }

        mainPs.Loop = isLoop;
        if (!isLoop)
        {
            // Durations are listed in milliseconds; taken as seconds, a hit's sparks would fly on for minutes.
            mainPs.StartLifetime = liftTime >= 1 ? liftTime / 1000f : PS_MAX_LIFE_TIME;
        }
    }

    /// <summary>Simulates the main system and its children from a restart to <paramref name="startTime"/> seconds, then plays.</summary>
    public void SetStartTime(float startTime)
    {
        if (mainPs is null)
        {
            return;
        }

        mainPs.Simulate(startTime, withChildren: true, restart: true, fixedTimeStep: true);
        mainPs.Play(withChildren: true);
    }

    public void SetCloseAction(Action? closeAction)
    {
        if (closeAction is not null)
        {
            OnClose = closeAction;
        }
    }

    /// <summary>Before the instance goes back to the pool: the close callback dropped unrun, stopped, particles cleared.</summary>
    public void OnReturnEffect()
    {
        OnClose = null;
        Playing = false;
        mainPs?.Clear(withChildren: true);
    }

    public void DestroyRelease()
    {
        mainPs?.Stop(withChildren: true);
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>Destroys the instance only when it is of the category <paramref name="condition"/>.</summary>
    public void DestroyRelease(LocalEffectTags condition)
    {
        if (EqualTags(condition))
        {
            DestroyRelease();
        }
    }

    public bool EqualTags(LocalEffectTags tag) => M_localEffectTags == tag;

    public void ShowHideParticleRender(bool isShow)
    {
        visible = isShow;
        RefreshPsRenderShow();
    }

    /// <summary>Every collected renderer enabled exactly when <see cref="visible"/>.</summary>
    public void RefreshPsRenderShow()
    {
        foreach (var renderer in psRenderers)
        {
            if (!renderer.IsDestroyed)
            {
                renderer.Enabled = visible;
            }
        }
    }

    public void FillPsRenderer(ParticleSystem system)
    {
        if (system.SceneObject.GetComponent<ParticleSystemRenderer>() is { Enabled: true } renderer)
        {
            psRenderers.Add(renderer);
        }
    }

    /// <summary>The renderers that were enabled at creation: the main system's first, then those of every system.</summary>
    public void FillRsRenderers()
    {
        psRenderers.Clear();
        if (mainPs is not null)
        {
            FillPsRenderer(mainPs);
        }

        foreach (var system in particleSystems)
        {
            FillPsRenderer(system);
        }
    }

    public void InitDefaultScale() => InitDefaultScale(Transform);

    /// <summary>Records the authored local scale of <paramref name="transform"/> and of every transform below it.</summary>
    public void InitDefaultScale(Transform transform)
    {
        psDefaultScale[transform] = transform.LocalScale;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            InitDefaultScale(transform.GetChild(i));
        }
    }

    public void InitDefaultSpeed()
    {
        psDefaultSpeedDic.Clear();
        for (int i = 0; i < particleSystems.Length; i++)
        {
            psDefaultSpeedDic[SpeedKey(particleSystems[i], i)] = particleSystems[i].SimulationSpeed;
        }
    }

    /// <summary>
    /// Announces the camera shake or zoom of <paramref name="cameraEffectID"/> when its row lets this target see it
    /// (broadcast 1: everyone; 0: only when the target is the main player). Another effect type is announced only for
    /// the main player; an id below 1 does nothing, and an id without a row is logged and announces nothing.
    /// </summary>
    public void HandleCameraEffect(ulong ownerEntityId, ulong targetEnityId, bool isMonster, ulong mainPlayerId, int cameraEffectID, int cameraEffctType)
    {
        if (cameraEffectID < 1)
        {
            return;
        }

        Debuger.Log(string.Format(CultureInfo.InvariantCulture,
            "{0} HandleCameraEffect ownerEntityId {1} targetEnityId {2} isMonster {3} mainPlayerId {4} , cameraEffectID {5} cameraEffctType {6}",
            LOG_TAG, ownerEntityId, targetEnityId, isMonster, mainPlayerId, cameraEffectID, cameraEffctType));
        e_CameraEffectType = (E_CameraEffectType)cameraEffctType;
        bool targetIsMainPlayer = targetEnityId == mainPlayerId;
        if (e_CameraEffectType is E_CameraEffectType.Zoom or E_CameraEffectType.Shake)
        {
            bool isZoom = e_CameraEffectType == E_CameraEffectType.Zoom;
            int? broadCastType = isZoom
                ? LocalDataManager.Instance.GetCameraZoomDataCell(cameraEffectID)?.BroadCastType
                : LocalDataManager.Instance.GetCameraShakeDataCell(cameraEffectID)?.BroadCastType;
            if (broadCastType is not { } broadcast)
            {
                Debuger.LogWarning(LOG_TAG, string.Format(CultureInfo.InvariantCulture, "HandleCameraEffect cameraEffectID {0} cameraEffctType {1} has no row", cameraEffectID, cameraEffctType));
                return;
            }
            emitCameraEvent = isZoom ? CameraEvent.CameraZoom : CameraEvent.ShakeCam;
            if (broadcast == 1 || (broadcast == 0 && targetIsMainPlayer))
            {
                isEmitCameraEvent = true;
            }
        }
        else
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture,
                "{0} HandleCameraEffect targetEnityId {1} isMonster {2} mainPlayerId {3} , cameraEffectID {4} cameraEffctType {5} no handle!!!",
                LOG_TAG, targetEnityId, isMonster, mainPlayerId, cameraEffectID, cameraEffctType));
            if (targetIsMainPlayer)
            {
                isEmitCameraEvent = true;
            }
        }
        if (!isEmitCameraEvent)
        {
            return;
        }

        cameraEventID = CameraManager.Instance.GetCameraEventID();
        GlobalEvent.OnCameraEvent.Invoke(cameraEventID, cameraEffectID, e_CameraEffectType, Transform.Position);
    }

    protected override void OnCreate() => Collect();

    protected override void OnUpdate()
    {
        if (LookAtCamera && FindMainCamera() is { } camera)
        {
            FaceTowards(camera.Transform.Position);
        }

        if (M_setPlayerTime == -1f)
        {
            return;
        }

        playTime += GameTime.DeltaTime;
        if (playTime > M_setPlayerTime)
        {
            Playing = false;
        }
    }

    protected override void OnDestroy()
    {
        visible = true;
        cameraEventID = 0;
    }

    private static string SpeedKey(ParticleSystem system, int index) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", system.SceneObject.Name, index);

    private static void CollectSystems(Transform transform, List<ParticleSystem> into)
    {
        into.AddRange(transform.SceneObject.GetComponents<ParticleSystem>());
        for (int i = 0; i < transform.ChildCount; i++)
        {
            CollectSystems(transform.GetChild(i), into);
        }
    }

    // What the instance learns once about its authored self, when it is first made.
    private void Collect()
    {
        if (_collected)
        {
            return;
        }

        _collected = true;
        mainPs = SceneObject.GetComponent<ParticleSystem>();
        var systems = new List<ParticleSystem>();
        CollectSystems(Transform, systems);
        particleSystems = [.. systems];
        FillRsRenderers();
        InitDefaultScale();
        InitDefaultSpeed();
        transformRootName = SceneObject.Name + "_root";
        if (SceneObject.GetComponent<ParticleSystemRenderer>() is { } rootRenderer)
        {
            rootRenderer.BecameInvisible += OnBecameInvisible;
        }
    }

    // The announced shake or zoom ends once no camera shows the instance any more.
    private void OnBecameInvisible()
    {
        if (isEmitCameraEvent)
        {
            GlobalEvent.OnCameraStopEvent.Invoke(cameraEventID, emitCameraEvent, E_CameraType.VexaWorldCam);
        }
    }

    // The main camera, looked for again only once the one found is gone or switched off.
    private Camera? FindMainCamera() => _mainCamera is { IsActiveAndEnabled: true } ? _mainCamera : _mainCamera = MainCamera.Current;

    private void FaceTowards(Vector3 target)
    {
        var forward = target - Transform.Position;
        if (forward.LengthSquared() < 1e-8f)
        {
            return;
        }

        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(Vector3.UnitY, forward);
        if (right.LengthSquared() < 1e-8f)
        {
            right = Vector3.UnitX;
        }

        right = Vector3.Normalize(right);
        var up = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(right.X, right.Y, right.Z, 0f, up.X, up.Y, up.Z, 0f, forward.X, forward.Y, forward.Z, 0f, 0f, 0f, 0f, 1f);
        Transform.Rotation = Quaternion.CreateFromRotationMatrix(basis);
    }
}
