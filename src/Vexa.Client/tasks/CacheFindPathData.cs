using SGF;
using Vexa.Client.Tasks.Task;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tasks;

/// <summary>The one walk to a target on another map that waits for the map change; empty while none waits.</summary>
public sealed class CacheFindPathData
{
    /// <summary>Never written; the walk resumes on the then-current server.</summary>
    public ulong ServerID;

    /// <summary>The target map; the space id for a wanted point.</summary>
    public int MapID;

    /// <summary>The spawner, NPC, interactable, area or wanted point; 0 for a position.</summary>
    public long ConfigID;

    public E_FindPath e_FindPath;

    /// <summary>Metres.</summary>
    public float Range = 1;

    public Vector3 Pos;

    public Action<bool>? action;

    public bool IsNull => MapID == 0 && ConfigID == 0 && Pos.LengthSquared() < 1e-10f;

    public void SetData(int mapID, long configID, Vector3 pos, E_FindPath kind, float range, Action<bool>? callback)
    {
        MapID = mapID;
        ConfigID = configID;
        Pos = pos;
        e_FindPath = kind;
        Range = range;
        action = callback;
    }

    public void Reset()
    {
        action = null;
        MapID = 0;
        ConfigID = 0;
        e_FindPath = E_FindPath.None;
        Range = 0;
        Pos = Vector3.Zero;
    }

    /// <summary>
    /// Walks to the stored target, now on the current map, then empties the request whatever the walk did: a target
    /// still on another map tries to file itself again and, this request still pending, is turned down.
    /// </summary>
    public void DoFindPath()
    {
        if (IsNull)
        {
            return;
        }

        switch (e_FindPath)
        {
            case E_FindPath.Spawer:
                TaskHelper.FindPathBySpawner(MapID, (int)ConfigID, Range, action);
                break;
            case E_FindPath.NPC:
                TaskHelper.FindPathByNpc(MapID, ConfigID, Range, action);
                break;
            case E_FindPath.InterAction:
                TaskHelper.FindPathByInterAction(MapID, ConfigID, Range, action);
                break;
            case E_FindPath.Area:
                TaskHelper.FindPathByArea(MapID, (int)ConfigID, Range, action);
                break;
            case E_FindPath.Position:
                TaskHelper.FindPathByPosition(Pos, Range, action);
                break;
            case E_FindPath.Wanted:
                TaskHelper.FindPathByWanted(TaskHelper.CurrentServerID(), (ulong)MapID, (int)ConfigID, Range, action);
                break;
            case E_FindPath.ChanageMapPosition:
                TaskHelper.FindPathByPosition(Pos, Range, action, isChanageFindPath: true);
                break;
            default:
                Debuger.LogError("不支持寻路");
                break;
        }

        Reset();
    }
}
