namespace Vexa.Engine;

/// <summary>
/// Drives the real camera on its object from the virtual cameras: in its update phase (each late frame unless set to
/// the fixed step) the enabled virtual camera of the highest priority is live, of either kind (a free-look camera's
/// rigs take part only through it); a change of live camera blends from the previous pose over the blend time that
/// was in effect when the new camera was enabled (a cut when that time is 0 or no camera was live). Noise of the live
/// cameras and the running impulses are added on top. A blend's clock runs in its own phase, which may differ from
/// the camera's.
/// </summary>
[TemplateComponent]
public sealed class RigBrain : Component
{
    private static readonly List<RigBrain> Brains = [];
    private static readonly List<RigVirtualCamera> EnabledCameras = [];

    private readonly Dictionary<RigVirtualCamera, float> _notedBlends = [];
    private RigVirtualCamera? _from;
    private RigPose _fromPose;
    private RigPose _output;
    private bool _hasOutput;
    private float _blendTime;
    private float _blendElapsed;
    private float _blendClock;

    /// <summary>The phase in which the brain picks the live camera and moves the real camera.</summary>
    public RigUpdateMethod UpdateMethod { get; set; } = RigUpdateMethod.LateUpdate;

    /// <summary>The phase whose time advances a running blend.</summary>
    public RigUpdateMethod BlendUpdateMethod { get; set; } = RigUpdateMethod.LateUpdate;

    /// <summary>Seconds a change of live camera takes; 0 cuts.</summary>
    public float DefaultBlendTime { get; set; } = 2f;

    /// <summary>Blend times by the cameras left and entered, before the time noted when the camera was enabled; null for none.</summary>
    public RigBlendSettings? CustomBlends { get; set; }

    /// <summary>The camera the brain follows now, or null.</summary>
    public RigVirtualCamera? ActiveCamera { get; private set; }

    /// <summary>Whether a blend from the previous camera runs.</summary>
    public bool IsBlending => _blendTime > 0f;

    /// <summary>Raised when the live camera changed without a blend.</summary>
    public event Action<RigBrain>? CameraCut;

    /// <summary>Raised on every change of the live camera, with the incoming and the outgoing camera.</summary>
    public event Action<RigVirtualCamera?, RigVirtualCamera?>? ActiveCameraChanged;

    /// <summary>Whether the camera takes part in the picture: it is live, or the camera a running blend leaves.</summary>
    public bool IsLive(RigVirtualCamera? camera) => camera is not null && (camera == ActiveCamera || (IsBlending && camera == _from));

    /// <summary>Picks the live camera and moves the real camera to its pose, a blend advancing by the same time.</summary>
    public void ManualUpdate(float deltaTime) => UpdateCamera(deltaTime, deltaTime);

    private void UpdateCamera(float deltaTime, float blendDelta)
    {
        RigVirtualCamera? best = PickBest();
        if (best != ActiveCamera)
        {
            var outgoing = ActiveCamera;
            Switch(best);
            ActiveCameraChanged?.Invoke(best, outgoing);
        }

        _notedBlends.Clear();
        if (ActiveCamera is null)
        {
            return;
        }

        RigPose pose = ActiveCamera.Evaluate(deltaTime);
        if (IsBlending)
        {
            _blendElapsed += blendDelta;
            float t = Math.Clamp(_blendElapsed / _blendTime, 0f, 1f);
            RigPose from = _from is { IsActiveAndEnabled: true } previous ? previous.Evaluate(deltaTime) : _fromPose;
            pose = RigPose.Lerp(from, pose, t * t * (3f - 2f * t));
            if (t >= 1f)
            {
                EndBlend();
            }
        }

        pose = pose with { Position = pose.Position + RigImpulses.OffsetAt(GameTime.Time) };
        Transform.Position = pose.Position;
        Transform.Rotation = pose.Rotation;
        if (SceneObject.GetComponent<Camera>() is { } camera)
        {
            camera.FieldOfView = pose.FieldOfView;
        }

        _output = pose;
        _hasOutput = true;
    }

    internal static void NoteActivated(RigVirtualCamera camera)
    {
        EnabledCameras.Remove(camera);
        EnabledCameras.Add(camera);
        foreach (var brain in Brains)
        {
            brain._notedBlends[camera] = brain.DefaultBlendTime;
        }
    }

    internal static void NoteDeactivated(RigVirtualCamera camera) => EnabledCameras.Remove(camera);

    internal static void Reset()
    {
        Brains.Clear();
        EnabledCameras.Clear();
    }

    protected override void OnCreate() => Brains.Add(this);

    protected override void OnDestroy() => Brains.Remove(this);

    protected override void OnFixedUpdate() => RunPhase(RigUpdateMethod.FixedUpdate, GameTime.FixedDeltaTime);

    protected override void OnLateUpdate() => RunPhase(RigUpdateMethod.LateUpdate, GameTime.DeltaTime);

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        ((RigBrain)copy).DefaultBlendTime = DefaultBlendTime;
        ((RigBrain)copy).CustomBlends = CustomBlends;
        ((RigBrain)copy).UpdateMethod = UpdateMethod;
        ((RigBrain)copy).BlendUpdateMethod = BlendUpdateMethod;
    }

    private void RunPhase(RigUpdateMethod phase, float deltaTime)
    {
        if (BlendUpdateMethod == phase)
        {
            _blendClock += deltaTime;
        }

        if (UpdateMethod == phase)
        {
            UpdateCamera(deltaTime, _blendClock);
            _blendClock = 0f;
        }
    }

    private static RigVirtualCamera? PickBest()
    {
        RigVirtualCamera? best = null;
        foreach (var camera in EnabledCameras)
        {
            if (camera.IsActiveAndEnabled && camera.IsPickable && (best is null || camera.Priority > best.Priority
                || (camera.Priority == best.Priority && camera.ActivationOrder > best.ActivationOrder)))
            {
                best = camera;
            }
        }

        return best;
    }

    private void Switch(RigVirtualCamera? next)
    {
        float blend = next is not null && _notedBlends.TryGetValue(next, out float noted) ? noted : DefaultBlendTime;
        if (next is not null && ActiveCamera is not null && CustomBlends is { } custom
            && custom.TryGetBlendTime(ActiveCamera.SceneObject.Name, next.SceneObject.Name, out float customTime))
        {
            blend = customTime;
        }
        if (next is null || ActiveCamera is null || !_hasOutput || blend <= 0f)
        {
            EndBlend();
            ActiveCamera = next;
            if (next is not null)
            {
                CameraCut?.Invoke(this);
            }

            return;
        }

        _from = ActiveCamera;
        _fromPose = _output;
        _blendTime = blend;
        _blendElapsed = 0f;
        ActiveCamera = next;
    }

    private void EndBlend()
    {
        _from = null;
        _blendTime = 0f;
        _blendElapsed = 0f;
    }
}
