using System.Numerics;
using SGF;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Services;

/// <summary>
/// Moves and shakes the player camera for skills and buffs: noise shakes of named virtual cameras along two
/// curves, impulse shakes at the main player, and camera offsets that move a proxy follow target out and back
/// (or, for zoom moves, the camera's own offset along its aim).
/// </summary>
public sealed class CameraShakeManager : ServiceModule<CameraShakeManager>
{
    public const string CameraOffsetPath = "Properties/CameraOffset/";

    /// <summary>The running noise shakes by virtual camera name; at most one per camera.</summary>
    public readonly Dictionary<string, CameraShakeLogic> CameraShakes = new(StringComparer.Ordinal);

    public readonly List<CameraShakeJson> WaitingAddShakes = [];
    public readonly List<string> WaitingRemoves = [];

    /// <summary>The proxy the player camera follows while an offset runs.</summary>
    public SceneObject? mOffsetTrans;

    public CamerOffsetStage offsetStage;
    public Vector3 TargetPosition;
    public Vector3 StartPosition;
    public float InTime;
    public float StageTime;
    public float OutTime;
    public float RuninigTime;

    /// <summary>The main player's view, while it exists.</summary>
    public Transform? MainPlayerTrans;

    public VirtualCameraMove virtualCameraMove = new();
    public GlobalShowGlobal_CameraMove? curCameraMove;
    public CameraShakeEvent cameraShakeEvent = new();

    public void Init()
    {
        CheckSingleton();
        EnsureProxy();
        GlobalEvent.OnVirtualCameraShakeEvent.AddListener(VirtualCameraShakeEvent);
        GlobalEvent.OnCameraImpluseEvent.AddListener(OnCameraImpluseEvent);
        GlobalEvent.OnCameraOffsetEvent.AddListener(OnCameraOffsetEvent);
        GlobalEvent.OnCameraMoveEvent.AddListener(OnCameraMoveEvent);
        MonoHelper.AddUpdateListener(OnFrame, E_ModuleType.Render);
    }

    public override void Release()
    {
        GlobalEvent.OnVirtualCameraShakeEvent.RemoveListener(VirtualCameraShakeEvent);
        GlobalEvent.OnCameraImpluseEvent.RemoveListener(OnCameraImpluseEvent);
        GlobalEvent.OnCameraOffsetEvent.RemoveListener(OnCameraOffsetEvent);
        GlobalEvent.OnCameraMoveEvent.RemoveListener(OnCameraMoveEvent);
        MonoHelper.RemoveUpdateListener(OnFrame, E_ModuleType.Render);
        CameraShakes.Clear();
        base.Release();
    }

    public void SetMainPlayerTransfom(Transform? view) => MainPlayerTrans = view;

    /// <summary>
    /// The frame step: the zoom move, the offset, then the noise shakes: those stopped or finished last frame leave,
    /// those waiting start, and the running ones advance.
    /// </summary>
    public void OnFrame()
    {
        virtualCameraMove.Update();
        UpdateCameraOffset();
        foreach (var name in WaitingRemoves)
        {
            CameraShakes.Remove(name);
        }

        WaitingRemoves.Clear();
        foreach (var json in WaitingAddShakes)
        {
            CreatShakeLogic(json);
        }

        WaitingAddShakes.Clear();
        foreach (var (name, logic) in CameraShakes)
        {
            logic.OnUpdate();
            if (logic.ShakeStage == ShakeStage.Finished)
            {
                WaitingRemoves.Add(name);
            }
        }
    }

    /// <summary>A stage's camera-shake clip starts (replacing the camera's running shake from the next frame) or stops.</summary>
    public void VirtualCameraShakeEvent(bool start, CameraShakeJson? json)
    {
        string name = json?.VirtualCameraName ?? string.Empty;
        if (start)
        {
            if (CameraShakes.Remove(name, out var running))
            {
                running.OnFinishedHandler();
            }

            if (json is not null && !WaitingAddShakes.Contains(json))
            {
                WaitingAddShakes.Add(json);
            }

            return;
        }

        if (json is not null && CameraShakes.TryGetValue(name, out var logic) && logic.Index == json.Index)
        {
            logic.OnFinishedHandler();
            CameraShakes.Remove(name);
        }
    }

    /// <summary>Makes the noise shake of a clip; each failed check is logged and makes nothing.</summary>
    public void CreatShakeLogic(CameraShakeJson? json)
    {
        if (json is null)
        {
            Debuger.LogError("CameraShakeJson is nulll ");
            return;
        }

        if (string.IsNullOrEmpty(json.VirtualCameraName))
        {
            Debuger.LogError("CameraShakeJson.VirtualCameraName  is IsNullOrEmpty ");
            return;
        }

        if (CameraShakes.ContainsKey(json.VirtualCameraName))
        {
            Debuger.LogError("CameraShakes.ContainsKey " + json.VirtualCameraName);
            return;
        }

        if (json.Duration < 1)
        {
            Debuger.LogError("CameraShakeJson.Duration  < 1 ");
            return;
        }

        var cameras = SceneObject.FindComponents<RigVirtualCamera>();
        if (cameras.Length == 0)
        {
            Debuger.LogError("CameraShake: the scene has no virtual camera");
            return;
        }

        string name = json.VirtualCameraName;
        var camera = cameras.FirstOrDefault(c => c.SceneObject.Name == name || c.SceneObject.Name == name + "(Clone)");
        if (camera is null)
        {
            Debuger.LogError("CameraShake: no virtual camera named " + name);
            return;
        }

        if (json.FrequencyGain is null)
        {
            Debuger.LogError("CameraShakeJson FrequencyGain is nulll ");
            return;
        }

        if (json.AmplitudeGain is null)
        {
            Debuger.LogError("CameraShakeJson AmplitudeGain is nulll ");
            return;
        }

        CameraShakes[name] = CameraShakeLogic.Create(camera, json.AmplitudeGain, json.FrequencyGain, json.Duration * 0.001f, json.Index);
    }

    /// <summary>An effect clip marked as a camera impulse: a stop for any entity, a play for the main player or a monster.</summary>
    public void OnCameraImpluseEvent(ulong entityId, string effectName, bool isPlay)
    {
        if (!isPlay)
        {
            cameraShakeEvent.Stop(entityId, effectName);
            return;
        }

        if (IsMainPlayerOrMonster(entityId))
        {
            cameraShakeEvent.Play(entityId, effectName);
        }
    }

    public void PlayCameraImpluseEvent(ulong entityId, string effectName) => cameraShakeEvent.Play(entityId, effectName);

    public void StopCameraImpluseEvent(ulong entityId, string effectName) => cameraShakeEvent.Stop(entityId, effectName);

    /// <summary>An effect clip marked as a camera offset, of a monster or any player: its template's settings move the proxy.</summary>
    public void OnCameraOffsetEvent(ulong entityId, string effectName)
    {
        if (GameManager.Instance.GetEntityCtr(entityId) is not { EntityType: E_EntityType.Monster or E_EntityType.Player })
        {
            return;
        }

        string path = CameraOffsetPath + effectName;
        ResourceFormalManager.Instance.PopSceneObject(path, instance =>
        {
            if (instance is null)
            {
                return;
            }

            if (instance.GetComponent<CameraOffset>() is { } offset)
            {
                SetCameraOffset(offset.M_Direction, offset.Distance, offset.InTime, offset.StageTime, offset.BackTime);
            }

            ResourceFormalManager.Instance.PushSceneObject(path, instance, SceneObjectPoolType.ActiveType);
        });
    }

    /// <summary>Moves the proxy along one of the main player's axes: out in <paramref name="inTime"/>, held, back in <paramref name="outTime"/>.</summary>
    public void SetCameraOffset(CameraOffset.Direction direction, float distance, float inTime, float stageTime, float outTime)
    {
        if (EnsureProxy() is not { } proxy)
        {
            return;
        }

        if (offsetStage == CamerOffsetStage.None)
        {
            proxy.Transform.Position = MainPlayerPosition();
            CameraManager.Instance.SetPlayerFlowTarget(proxy.Transform);
            offsetStage = CamerOffsetStage.In;
        }

        InTime = inTime;
        StageTime = stageTime;
        OutTime = outTime;
        StartPosition = proxy.Transform.Position;
        RuninigTime = 0f;
        TargetPosition = MainPlayerPosition() + Axis(direction) * distance;
    }

    /// <summary>A camera-move global show starts or ends on an entity (the main player or a monster).</summary>
    public void OnCameraMoveEvent(ulong entityId, GlobalShowGlobal_CameraMove? move, bool isEnterIn)
    {
        if (move is null || !IsMainPlayerOrMonster(entityId))
        {
            return;
        }

        switch (move.CameraMoveType)
        {
            case CameraMoveType.MoveWithCha:
            case CameraMoveType.MoveWithVal:
                StartCameraMoveOffset(GameManager.Instance.GetEntityCtr(entityId), move, isEnterIn);
                break;
            case CameraMoveType.Zoom:
                virtualCameraMove.StartMove(move, isEnterIn);
                break;
        }
    }

    public void StartCameraMoveOffset(EntityCtrlBase? entity, GlobalShowGlobal_CameraMove move, bool isEnterIn)
    {
        if (!isEnterIn && move != curCameraMove)
        {
            return;
        }

        curCameraMove = move;
        InTime = move.EnterTime / 1000f;
        StageTime = move.LoopTime / 1000f;
        OutTime = move.EndTime / 1000f;
        RuninigTime = 0f;
        if (InTime > 0f && isEnterIn)
        {
            if (offsetStage == CamerOffsetStage.None && EnsureProxy() is { } proxy)
            {
                proxy.Transform.Position = MainPlayerPosition();
                CameraManager.Instance.SetPlayerFlowTarget(proxy.Transform);
                offsetStage = CamerOffsetStage.In;
            }

            StartPosition = mOffsetTrans?.Transform.Position ?? StartPosition;
            float radians = move.Value * MathF.PI / 180f;
            if (move.CameraMoveType == CameraMoveType.MoveWithVal)
            {
                TargetPosition = StartPosition + new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)) * move.Distance;
            }
            else
            {
                Vector3 facing = entity?.GetFacing() ?? Vector3.Zero;
                facing = facing.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(facing);
                TargetPosition = StartPosition + Vector3.Transform(facing, Quaternion.CreateFromAxisAngle(Vector3.UnitY, radians)) * move.Distance;
            }

            return;
        }

        offsetStage = CamerOffsetStage.Out;
    }

    /// <summary>The main player's current position: its entity, else its view, else the origin.</summary>
    internal static Vector3 MainPlayerPosition()
    {
        if (GameManager.Instance.M_MainPlayerCtrlBase is { } player)
        {
            return player.GetPosition();
        }

        return Instance.MainPlayerTrans?.Position ?? Vector3.Zero;
    }

    private void UpdateCameraOffset()
    {
        if (mOffsetTrans is not { IsDestroyed: false } proxy)
        {
            return;
        }

        var (ran, t) = OffsetStageClock.Advance(ref offsetStage, ref RuninigTime, InTime, StageTime, OutTime, GameTime.DeltaTime);
        if (ran == CamerOffsetStage.In)
        {
            proxy.Transform.Position = StartPosition + (TargetPosition - StartPosition) * t;
        }
        else if (ran == CamerOffsetStage.Out)
        {
            proxy.Transform.Position = TargetPosition + (MainPlayerPosition() - TargetPosition) * t;
            if (offsetStage == CamerOffsetStage.None)
            {
                CameraManager.Instance.SetPlayerFlowTarget(MainPlayerTrans);
            }
        }
    }

    private Vector3 Axis(CameraOffset.Direction direction)
    {
        if (MainPlayerTrans is not { } view)
        {
            return Vector3.Zero;
        }

        return direction switch
        {
            CameraOffset.Direction.UP => view.Up,
            CameraOffset.Direction.DOWN => -view.Up,
            CameraOffset.Direction.LEFT => -view.Right,
            CameraOffset.Direction.RIGHT => view.Right,
            CameraOffset.Direction.FRONT => view.Forward,
            CameraOffset.Direction.BACK => -view.Forward,
            _ => Vector3.Zero,
        };
    }

    private static bool IsMainPlayerOrMonster(ulong entityId) =>
        GameManager.Instance.GetEntityCtr(entityId) is { } controller
        && (entityId == GameManager.Instance.mainPlayerId || controller.EntityType == E_EntityType.Monster);

    // The proxy object, made again when its object went with an earlier loop.
    private SceneObject? EnsureProxy()
    {
        if (mOffsetTrans is not { IsDestroyed: false })
        {
            mOffsetTrans = new SceneObject("CameraOffsetProxy");
            EntityRoot.PutUnderPersistentBranch(mOffsetTrans);
        }

        return mOffsetTrans;
    }
}
