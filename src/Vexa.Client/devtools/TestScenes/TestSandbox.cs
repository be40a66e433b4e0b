using System.Globalization;
using SGF;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.DevTools;

/// <summary>
/// A scene's playground of engine mechanisms: a callback list that edits itself while called, delayed calls, scene
/// object creation on the right mouse button, garbage collection, particle pre-simulation and a camera move. The
/// first one made serves as the shared instance for delayed calls, until it is destroyed.
/// </summary>
[TemplateComponent]
public sealed class TestSandbox : Component
{
    public const string DelayTag = "DelayInvoker";

    // Shake and rotation settings a scene may set; nothing here reads _currentPostion, _shakeTime, gob, rX, rY, rZ,
    // angle, fixShake, unscaleTime, autoDisable or curFovShake.
    public Vector3 _currentPostion;
    public float shakeCD = 0.002f;
    public int shakeCount = -1;
    public float _shakeTime;
    public Transform? cameraTransform;
    public CameraMoveType cameraMoveType = CameraMoveType.Zoom;
    public Transform? gob;
    public float rX;
    public float rY;
    public float rZ;
    public float angle;
    public List<Action> updaterEvent = [];
    public Vector3 positionShake;
    public Vector3 angleShake;
    public float cycleTime = 0.2f;
    public int cycleCount = 3;
    public bool fixShake;
    public bool unscaleTime;
    public bool bothDir = true;
    public bool autoDisable;
    public float currentTime;
    public int curCycle;
    public Vector3 curPositonShake;
    public Vector3 curAngleShake;
    public float curFovShake;
    public Vector3 startPosition;
    public Vector3 startAngles;
    public Transform? myTransform;
    public int randomDir = 1;
    public Transform? psParent;
    public ParticleSystem? psTemplate;
    public ParticleSystem? mainPs;
    public ParticleSystem? simulatePs;
    public float simulateTime;
    public GlobalShowGlobal_CameraMove cameraMove = new();

    public static TestSandbox? Instance { get; private set; }

    protected override void OnCreate() => Instance ??= this;

    protected override void OnStart() => TestUpdaterEvent();

    protected override void OnEnable()
    {
        currentTime = 0f;
        curCycle = 0;
        curPositonShake = positionShake;
        curAngleShake = angleShake;
        myTransform = Transform;
        startPosition = Transform.LocalPosition;
        startAngles = Transform.LocalEulerAngles;
    }

    protected override void OnDisable()
    {
        Transform.LocalPosition = startPosition;
        Transform.LocalEulerAngles = startAngles;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void OnUpdate() => Test();

    public void Test()
    {
        if (Input.GetMouseButtonDown(1))
        {
            TestDestroy();
        }
    }

    public void Print() => Debuger.Internal_Log("0");

    public void Print1() => Debuger.Internal_Log("1");

    public void Print2() => Debuger.Internal_Log("2");

    public void Print3() => Debuger.Internal_Log("3");

    public void RemovePrint()
    {
        Debuger.Internal_Log(string.Format(CultureInfo.InvariantCulture, "准备移除 {0}", updaterEvent.Count));
        updaterEvent.Remove(Print1);
        updaterEvent.Remove(Print2);
        Debuger.Internal_Log(string.Format(CultureInfo.InvariantCulture, "剩余 {0}", updaterEvent.Count));
    }

    /// <summary>Calls the list twice; each call runs the callbacks the list held when it began.</summary>
    public void TestUpdaterEvent()
    {
        updaterEvent.AddRange([Print, RemovePrint, Print1, Print2, Print3]);
        CallUpdaterEvent();
        Debuger.Internal_Log("==============");
        CallUpdaterEvent();
    }

    public void TestDestroy() => _ = new SceneObject("New Game Object");

    public void Restart()
    {
        currentTime = 0f;
        curCycle = 0;
        curPositonShake = positionShake;
        curAngleShake = angleShake;
        Transform.LocalPosition = startPosition;
        Transform.LocalEulerAngles = startAngles;
        randomDir = SharedRandom.Range(0f, 1f) <= 0.5f ? 1 : -1;
    }

    public void TestGc()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Debuger.Internal_LogError("GC 完成");
    }

    public void TestCameraShake() => Debuger.Internal_Log("TestCameraShake~~~~~~~~~~~~~~~");

    /// <summary>Shakes the camera's position for 5 s along x and y, fading out; nothing without a camera.</summary>
    public void TestShake()
    {
        if (cameraTransform is { } camera)
        {
            Tween.Shake(() => camera.Position, position => camera.Position = position, 5f, new Vector3(1f, 1f, 0f), 10, 90f, snapping: false, fadeOut: true);
        }
    }

    /// <summary>Two copies of the particle template: one from its start, one <see cref="simulateTime"/> seconds ahead.</summary>
    public void TestSimulatePs()
    {
        if (psParent is null || psTemplate is null)
        {
            return;
        }
        for (int i = psParent.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.Destroy(psParent.GetChild(i).SceneObject);
        }
        mainPs = CopyAhead(0f);
        simulatePs = CopyAhead(simulateTime);
    }

    public void TestCameraMove(bool isEnterIn)
    {
        cameraMove.CameraMoveType = cameraMoveType;
        cameraMove.Value = 30;
        cameraMove.Distance = 5;
        cameraMove.EnterTime = 500;
        cameraMove.LoopTime = -1000;
        cameraMove.EndTime = 200;
        GlobalEvent.OnCameraMoveEvent.Invoke(GameManager.Instance.mainPlayerId, cameraMove, isEnterIn);
    }

    public void DelayInvokerOnTime(float delay, DelayFunction function, object?[]? args) =>
        StartRoutine(DelayedCall.After(delay, function, args, e =>
            Debuger.LogError(DelayTag, string.Format(CultureInfo.InvariantCulture, "DelayInvokerOnEndOfFrame() Error:{0}\n{1}", e.Message, e.StackTrace))));

    /// <summary>A delayed call on the shared instance; without one nothing is scheduled.</summary>
    public static void DelayInvoker(float delay, DelayFunction function, object?[]? args) => Instance?.DelayInvokerOnTime(delay, function, args);

    private void CallUpdaterEvent()
    {
        foreach (var callback in updaterEvent.ToArray())
        {
            callback();
        }
    }

    private ParticleSystem CopyAhead(float seconds)
    {
        var copy = SceneObject.Instantiate(psTemplate!.SceneObject, psParent).GetComponent<ParticleSystem>()!;
        copy.Simulate(seconds, withChildren: true, restart: true, fixedTimeStep: true);
        copy.Play();
        return copy;
    }
}
