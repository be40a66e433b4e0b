/*
 * Opens and closes virtual cameras by name and switches on novice states, as the CMeffect rows
 * chosen by the instance's blackboard values direct. An opened camera gets a record, is loaded
 * asynchronously and instantiated inactive, then appears once the player's follow point exists. If
 * that point is missing, the camera waits for the role-created event or for the unit's view to
 * finish. Closing drops the record and counts a message that goes to the server at the next change
 * of the live camera. ResetCacheData runs on entering and leaving a space and on release, so
 * nothing is shown on behalf of an earlier space.
 */
using System.Globalization;
using ProtoMsg;
using SGF;
using SGF.Time;
using Vexa.Client.Framework;
using Vexa.Client.Modules;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;

namespace VexaProject.Module;

/// <summary>
/// The novice level's shows that the server asks for through blackboard values: virtual cameras that follow the
/// player, opened and closed by name, and UI shows that set the novice states deciding which HUD parts appear.
/// </summary>
public sealed partial class EctypeModule
{
    public const string VirtualCameraFolder = "Prefabs/VirtualCamera/";

    private const string FollowPointName = "ModelOffset";

    private readonly Dictionary<string, CameraEffectLoadInfo> m_CameraStateDic = new(StringComparer.Ordinal);
    private readonly List<int> m_XinSGStateDic = [];
    /// <summary>
    /// The three delegates are kept in fields because removing a listener needs the same instance
    /// that was added; a fresh lambda would not match.
    /// </summary>
    private readonly Action<object?> _onRoleCreated;
    private readonly Action _onViewCreated;
    private readonly Action<RigVirtualCamera?, RigVirtualCamera?> _onActiveCameraChanged;
    /// <summary>
    /// The unit whose view-finished event is subscribed, null when none; it is remembered because
    /// the player's current unit may differ by the time the hook is removed.
    /// </summary>
    private AOIEntityObject? _hookedUnit;
    private RigBrain? _watchedBrain;
    private int _closesAwaitingCameraChange;
    private bool _waitingForRole;

    /// <summary>The cameras of this space by name.</summary>
    public IReadOnlyDictionary<string, CameraEffectLoadInfo> CameraStates => m_CameraStateDic;

    /// <summary>Whether the UI show of that id has played in this space.</summary>
    public bool GetXinSGStateIsHave(int id) => m_XinSGStateDic.Contains(id);

    /// <summary>Opens ("1" in the row's third argument) or closes the virtual camera the CMeffect row names.</summary>
    public void PlayCameraEffect(int id)
    {
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "新手关新流程 时间={0} 切换相机角度 id={1}======================开始", TimeUtils.ServerNowStampMilli, id));
        if (LocalDataManager.Instance.GetCMeffectDataCell(id) is not { } row)
        {
            return;
        }

        string name = row.Args1 ?? string.Empty;
        // A missing third argument fails to parse as well, so it ends here with the warning and
        // neither opens nor closes anything.
        if (!int.TryParse(row.Args3, NumberStyles.Integer, CultureInfo.InvariantCulture, out int open))
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "新手关新流程 切换相机角度 id={0} 的开关不是数字, 不处理", id));
            return;
        }

        // Every number other than 1 closes: 0 and 2 act alike.
        if (open != 1)
        {
            CloseCamera(name, id);
            return;
        }

        if (m_CameraStateDic.TryGetValue(name, out var record))
        {
            // A load is already running for this name, so a second one would instantiate the
            // camera twice.
            if (record.State == UIAsyncLoadState.InLoaded)
            {
                return;
            }

            // A finished camera that still exists is switched on again without a load; a destroyed
            // one falls through and is loaded anew into the same record.
            if (record is { State: UIAsyncLoadState.LoadFinish, CameraGob: { IsDestroyed: false } shown })
            {
                GameManager.Instance.EventPreNewPlayerEvent("10_" + id.ToString(CultureInfo.InvariantCulture));
                shown.SetActive(true);
                return;
            }

            record.State = UIAsyncLoadState.InLoaded;
            record.EffectID = id;
        }
        else
        {
            record = new CameraEffectLoadInfo { Name = name, State = UIAsyncLoadState.InLoaded, EffectID = id };
            // The record must be stored before the load starts, because the callback discards a
            // result whose record the dictionary does not hold.
            m_CameraStateDic[name] = record;
        }

        GameManager.Instance.EventPreNewPlayerEvent("10_" + id.ToString(CultureInfo.InvariantCulture));
        ResourceFormalManager.Instance.LoadResourceUniRefAsync<Template>(VirtualCameraFolder + name, template => OnCameraLoaded(record, template));
    }

    /// <summary>Sets the novice states the CMeffect row lists; "-1" also lets the instance's entry state show.</summary>
    public void PlayXinSGShowUI(int id)
    {
        // A repeated id is only logged: its states are set and its events raised again, while the
        // list keeps a single entry.
        if (m_XinSGStateDic.Contains(id))
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "新手关新流程 UI显示效果 Id={0} 已经存在了 err!!!", id));
        }
        else
        {
            m_XinSGStateDic.Add(id);
        }

        long now = TimeUtils.ServerNowStampMilli;
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "新手关新流程 UI显示效果 时间={0} 打开 id={1}======================开始", now, id));
        if (LocalDataManager.Instance.GetCMeffectDataCell(id) is not { } row)
        {
            return;
        }

        // Parts are compared untrimmed. "3,-1" sets the states "3" and "-1" and raises the entry
        // event once; an empty argument still gives one empty part.
        string[] parts = (row.Args3 ?? string.Empty).Split(',');
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "新手关新流程 UI显示效果 时间={0} 打开 id={1}======================Args3={2}", now, id, row.Args3));
        foreach (var part in parts)
        {
            BusinessManager.Instance.SetXinSGStateDic(part, true);
            if (part == "-1")
            {
                GlobalEvent.OnEntityEctype.Invoke(true);
            }
        }

        // Raised once after the loop, so listeners find all the row's states already set.
        GlobalEvent.OnXinSGUIShow.Invoke(null);
    }

    /// <summary>Forgets the space's shows: cameras destroyed, shows and novice states cleared, hooks removed.</summary>
    public void ResetCacheData()
    {
        foreach (var record in m_CameraStateDic.Values)
        {
            if (record.CameraGob is { IsDestroyed: false } camera)
            {
                SceneObject.Destroy(camera);
            }

            // Marks the record for a load still under way: its callback holds the record and
            // returns on this state instead of creating a camera for a space already left.
            record.State = UIAsyncLoadState.Remove;
        }

        m_CameraStateDic.Clear();
        m_XinSGStateDic.Clear();
        BusinessManager.Instance.ClearXinSGStateDic();
        UnhookView();
        if (_waitingForRole)
        {
            GlobalEvent.OnRoleCreateComplete.RemoveListener(_onRoleCreated);
            _waitingForRole = false;
        }
    }

    private void CloseCamera(string name, int id)
    {
        // The watch starts before the camera is switched off, so that a change of live camera
        // caused by the switch is not missed. It also counts closes of names that have no record.
        WatchActiveCamera();
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "新手关新流程 时间={0} 切换相机角度  关闭 configID={1}", TimeUtils.ServerNowStampMilli, id));
        if (m_CameraStateDic.Remove(name, out var record))
        {
            record.CameraGob?.SetActive(false);
            record.State = UIAsyncLoadState.Remove;
        }
    }

    /// <summary>
    /// Finishes a load only if the record was neither closed nor reset meanwhile.
    /// </summary>
    private void OnCameraLoaded(CameraEffectLoadInfo record, Template? template)
    {
        // A camera that fails to load stays loading: later opens of it wait for the space's next reset.
        if (template is null || record.State == UIAsyncLoadState.Remove || !m_CameraStateDic.ContainsValue(record))
        {
            return;
        }

        record.State = UIAsyncLoadState.LoadFinish;
        var camera = template.Instantiate();
        camera.Name = record.Name;
        // Inactive also means waiting: WaitingCamera finds cameras by this flag, so one switched
        // on before it has a follow point would never be picked up.
        camera.SetActive(false);
        record.CameraGob = camera;
        if (GameManager.Instance.M_MainPlayerCtrlBase is null)
        {
            // Several cameras may finish loading before the role exists; the flag keeps the
            // listener to one subscription.
            if (!_waitingForRole)
            {
                GlobalEvent.OnRoleCreateComplete.AddListener(_onRoleCreated);
                _waitingForRole = true;
            }

            return;
        }

        AttachOrHook(camera);
    }

    private void OnRoleCreateComplete()
    {
        // Works once per subscription; clearing the flag lets a later camera subscribe again.
        GlobalEvent.OnRoleCreateComplete.RemoveListener(_onRoleCreated);
        _waitingForRole = false;
        if (WaitingCamera() is { } camera && GameManager.Instance.M_MainPlayerCtrlBase is not null)
        {
            AttachOrHook(camera);
        }
    }

    private void OnMainPlayerViewCreated()
    {
        // If the follow point is still missing, the hook stays and the unit's next finished view
        // tries again.
        if (WaitingCamera() is { } camera && FollowPoint() is { } point)
        {
            Follow(camera, point);
            UnhookView();
        }
    }

    /// <summary>
    /// Follows at once when the point exists; otherwise hooks the current unit, at most one at a
    /// time.
    /// </summary>
    private void AttachOrHook(SceneObject camera)
    {
        if (FollowPoint() is { } point)
        {
            Follow(camera, point);
            return;
        }

        if (_hookedUnit is null && GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr is { } unit)
        {
            unit.ActionOnViewCreateFinish += _onViewCreated;
            _hookedUnit = unit;
        }
    }

    private static void Follow(SceneObject camera, Transform point)
    {
        if (camera.GetComponent<RigCamera>() is { } rig)
        {
            rig.Follow = point;
        }

        // Runs even without a rig component, so such a camera is shown but follows nothing.
        camera.SetActive(true);
    }

    private SceneObject? WaitingCamera() =>
        m_CameraStateDic.Values.FirstOrDefault(r => r is { State: UIAsyncLoadState.LoadFinish, CameraGob: { IsDestroyed: false, ActiveSelf: false } })?.CameraGob;

    private static Transform? FollowPoint() =>
        GameManager.Instance.M_MainPlayerCtrlBase?.Container?.Transform is { } container ? FindDeep(container, FollowPointName) : null;

    /// <summary>
    /// Searches depth first and returns the first match, or null. The root's own name is not
    /// tested, and a match under the first child wins over the second child itself.
    /// </summary>
    private static Transform? FindDeep(Transform root, string name)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child;
            }

            if (FindDeep(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private void UnhookView()
    {
        if (_hookedUnit is not null)
        {
            _hookedUnit.ActionOnViewCreateFinish -= _onViewCreated;
            _hookedUnit = null;
        }
    }

    // After a close, the next change of the live camera tells the server that the closing show is over: once for
    // every close made before that change.
    private void WatchActiveCamera()
    {
        if ((CameraManager.Instance.GetCamera(E_CameraType.VexaWorldCam) as GameCamera)?.M_CameraBrain is not { } brain)
        {
            return;
        }

        // Several closes before one change share a single subscription; only the counter grows.
        if (_watchedBrain is null)
        {
            brain.ActiveCameraChanged += _onActiveCameraChanged;
            _watchedBrain = brain;
        }

        _closesAwaitingCameraChange++;
    }

    private void OnActiveCameraChanged(RigVirtualCamera? incoming, RigVirtualCamera? outgoing)
    {
        if (_watchedBrain is { } brain)
        {
            brain.ActiveCameraChanged -= _onActiveCameraChanged;
            _watchedBrain = null;
        }

        int closes = _closesAwaitingCameraChange;
        // Zeroed before sending, so a close made from here on counts towards the next change.
        _closesAwaitingCameraChange = 0;
        // The lookup by object name works because OnCameraLoaded names each camera after its
        // record; with no outgoing camera or no record of that name the id is 0.
        int effectId = outgoing is not null && m_CameraStateDic.TryGetValue(outgoing.SceneObject.Name, out var record) ? record.EffectID : 0;
        // Two closes before one change send two messages with the same effect id.
        for (int i = 0; i < closes; i++)
        {
            Debuger.LogWarning("新手关新流程 相机切换 进入=" + incoming?.SceneObject.Name + " 离开=" + outgoing?.SceneObject.Name);
            NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeSpace, new CurEffOverReq { EffectID = effectId, OptIndex = 0 });
        }
    }
}
