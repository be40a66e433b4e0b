using System.Globalization;
using SGF;
using SGF.UI.Framework;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Maps;

/// <summary>
/// The map's authored cameras ("TimeLine/Map/Camera_{SceneID}"): a configured effect shows one by index for its
/// showing time through the UI queue's full-screen seat, and its end ends the effect.
/// </summary>
public sealed class ActiveSceneCameraLogic : IMapLogic, IDisposable
{
    public const string CameraPathFormat = "TimeLine/Map/Camera_{0}";
    public const int QueuePriority = 80;

    private int _load;

    public Dictionary<int, VirtualCamera> Cameras { get; } = [];

    public SceneObject? mCameraRoot { get; private set; }

    public static ActiveSceneCameraLogic Create()
    {
        var logic = new ActiveSceneCameraLogic();
        logic.OnCreate();
        return logic;
    }

    public LogicType GetLogicType() => LogicType.SceneCamera;

    public void OnCreate()
    {
        Cameras.Clear();
        GlobalEvent.OnActiveSceneVirtualCamera.AddListener(OnActiveVirtualCamera);
    }

    public void OnLoad()
    {
        Cameras.Clear();
        int load = ++_load;
        int sceneId = GameMap.sceneJsonData?.SceneID ?? 0;
        string path = string.Format(CultureInfo.InvariantCulture, CameraPathFormat, sceneId).ToLowerInvariant();
        AssetLoaders.Current.Instantiate(path).OnCompleted(operation =>
        {
            if (operation.Result is not SceneObject root)
            {
                return;
            }

            // A camera root of an earlier load arriving late belongs to a map that is gone.
            if (load != _load)
            {
                SceneObject.Destroy(root);
                return;
            }

            OnCameraRootLoaded(root, sceneId);
        });
    }

    /// <summary>The camera root arrived: each child's scene camera is registered by its index (a repeated index is skipped) and switched off.</summary>
    public void OnCameraRootLoaded(SceneObject root, int sceneId)
    {
        mCameraRoot = root;
        // The authored cameras are placed in world space: their root must not move, turn or scale them.
        root.Transform.Position = System.Numerics.Vector3.Zero;
        root.Transform.Rotation = System.Numerics.Quaternion.Identity;
        root.Transform.LocalScale = System.Numerics.Vector3.One;
        root.SetActive(true);
        for (int i = 0; i < root.Transform.ChildCount; i++)
        {
            var child = root.Transform.GetChild(i).SceneObject;
            if (child.GetComponent<VirtualCamera>() is not { } camera)
            {
                continue;
            }

            if (Cameras.ContainsKey(camera.Index))
            {
                Debuger.LogWarning(string.Format("{0} 存在相同的index {1}", sceneId, camera.Index));
                continue;
            }

            camera.OnEndCall = OnEndEffect;
            Cameras[camera.Index] = camera;
        }

        for (int i = 0; i < root.Transform.ChildCount; i++)
        {
            root.Transform.GetChild(i).SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Shows the camera of an index for an effect, when the full-screen seat opens. An index without a camera ends
    /// that effect at once.
    /// </summary>
    public void OnActiveVirtualCamera(int index, int effectID)
    {
        if (!Cameras.ContainsKey(index))
        {
            OnEndEffect(effectID);
            return;
        }

        Debuger.Log(string.Format("激活摄像机 {0}", effectID));
        UIQueueManager.Instance.AddSpecialUIQueue(QueueKey(effectID), QueuePriority, UISeatType.Full, () =>
        {
            if (Cameras.TryGetValue(index, out var camera) && !camera.IsDestroyed)
            {
                camera.OnActive(effectID);
            }
            else
            {
                Debuger.LogWarning(string.Format("OnActiveVirtualCamera index={0},Cameras not find ,,,err!!!!", index));
            }
        });
    }

    /// <summary>A camera's showing ended: its queue entry leaves and the effect ends.</summary>
    public void OnEndEffect(int effectid)
    {
        Debuger.Log(string.Format("OnEndEffect {0}", effectid));
        UIQueueManager.Instance.DelSpecialUIQueue(QueueKey(effectid), UISeatType.Full);
        GlobalEvent.OnEffectEnd.Invoke(effectid);
    }

    public void OnClear()
    {
        _load++;
        Cameras.Clear();
        if (mCameraRoot is { } root)
        {
            SceneObject.DestroyImmediate(root);
            mCameraRoot = null;
        }
    }

    public void OnUnLoad() => OnClear();

    /// <summary>The map is released: the logic stops answering camera requests, which a later map's logic answers.</summary>
    public void Dispose()
    {
        OnClear();
        GlobalEvent.OnActiveSceneVirtualCamera.RemoveListener(OnActiveVirtualCamera);
    }

    private static string QueueKey(int effectId) => "Camera_" + effectId.ToString(CultureInfo.InvariantCulture);
}
