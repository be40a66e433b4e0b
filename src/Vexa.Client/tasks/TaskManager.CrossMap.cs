using System.Globalization;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tasks.Task;
using Vexa.Client.UI;
using Vexa.Client.World;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tasks;

// The walk to a target on another map: the player confirms the transfer, a transfer bar runs, the map change is
// asked for, and the walk resumes shortly after the main player's data arrives on the new map.
public sealed partial class TaskManager
{
    public const int TransferBoxID = 74;
    public const int TransferWaitRow = 329;
    public const float ResumeDelay = 0.5f;
    private const int GuildTerritory = 14, SceneSpace = 1, ReasonSameServer = 0, ReasonInstance = 2;

    public readonly CacheFindPathData CacheFindPath = new();

    private VexaProject.Module.VexaWorldModule? _awaitedChange;

    /// <summary>
    /// Files a walk to a target on another map. One waits at a time: a second is dropped without an answer; one to a
    /// map the player has not opened is turned down (its callback hears false).
    /// </summary>
    public void SetCacheFindPath(ulong serverID, int mapID, long cfgid, Vector3 position, E_FindPath e_Find, float range, Action<bool>? cb)
    {
        if (!CacheFindPath.IsNull)
        {
            return;
        }

        if (!GameManager.Instance.CheckMapIsOpen(mapID))
        {
            cb?.Invoke(false);
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "地图未解锁 mapID={0},serverID={1},cfgid={2}", mapID, serverID, cfgid));
            DisplayProcessDispenser.Instance.AddSystemMessage(LanguageManager.Instance.GetLanguageByKey("MapLockTips"));
            return;
        }

        if (LocalDataManager.Instance.GetMapCfgData(mapID) is not { } map)
        {
            return;
        }

        UIAPI.ShowMsgBox(TransferBoxID, answer =>
        {
            if (answer != CommonBoxWidget.SureEvent)
            {
                cb?.Invoke(false);
                return;
            }

            (GameManager.Instance.M_MainPlayerCtrlBase as PlayerCtrlGroup)?.PrepareInteract(0);
            var waitMs = LocalDataManager.Instance.GetSystemDataCell(TransferWaitRow)?.Value ?? 0;
            GlobalEvent.InterEventByStr.Invoke(LanguageManager.Instance.GetLanguageByKey("TransferWaiting"), waitMs,
                () => ChangeMapAndWait(serverID, map, cfgid, position, e_Find, range, cb),
                () => cb?.Invoke(false));
        }, map.MapName);
    }

    /// <summary>Runs the waiting walk a moment after the main player's data arrived on the new map.</summary>
    public void DoCacheFindPath()
    {
        StopAwaitingChange();
        if (!CacheFindPath.IsNull)
        {
            DelayInvoker.DelayInvoke(ResumeDelay, _ => CacheFindPath.DoFindPath());
        }
    }

    private void ChangeMapAndWait(ulong serverID, MapCfgData map, long cfgid, Vector3 position, E_FindPath e_Find, float range, Action<bool>? cb)
    {
        var world = GameManager.Instance.vexaWorld;
        if (map.MapType == (ProtoMsg.SpaceType)GuildTerritory)
        {
            world?.SendFBChangeReq(ReasonInstance, map.ID, GuildTerritory, serverID, 0, true);
        }
        else
        {
            world?.SendFBChangeReq(ReasonSameServer, map.ID, SceneSpace, serverID, 0, false);
        }

        CacheFindPath.SetData(map.ID, cfgid, position, e_Find, range, cb);
        AwaitChange(world);
    }

    // A refused change would leave the walk waiting for ever and turn every later one down.
    private void AwaitChange(VexaProject.Module.VexaWorldModule? world)
    {
        StopAwaitingChange();
        _awaitedChange = world;
        if (world is not null)
        {
            world.OnMapChangeRefused += OnMapChangeRefused;
        }
    }

    private void StopAwaitingChange()
    {
        if (_awaitedChange is not null)
        {
            _awaitedChange.OnMapChangeRefused -= OnMapChangeRefused;
            _awaitedChange = null;
        }
    }

    private void OnMapChangeRefused()
    {
        StopAwaitingChange();
        var callback = CacheFindPath.action;
        CacheFindPath.Reset();
        callback?.Invoke(false);
    }
}
