using System.Globalization;
using SGF;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace VexaProject.Module;

/// <summary>
/// The map windows' walks of the main player: on the current map its client path finding; a target on another map
/// needs the task system's cross-map path finding, which this client does not have yet, so it is refused with a log.
/// </summary>
public static class MapWalk
{
    public const int GroundLayer = 11;
    private const float ProbeHeight = 200f;
    private static readonly RaycastHit[] Hits = new RaycastHit[16];

    /// <summary>False without a main player controller, or when the walk is refused.</summary>
    public static bool FindPathByPosition(int mapId, Vector3 position, float range, Action<bool>? callback, bool isChanageFindPath, bool recordOnStateForbid)
    {
        if (GameManager.Instance.M_MainPlayerCtrlBase is not PlayerCtrlGroup player)
        {
            return false;
        }
        if (mapId != GameManager.Instance.GetCurMapId())
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "[MapWalk] the target lies on map {0}; walking across maps is not available", mapId));
            return false;
        }
        return player.ClientNavFindPath(position, range, callback, isChanageFindPath, recordOnStateForbid);
    }

    /// <summary>The height of the first ground-layer hit straight down from 200 m; 0 when none.</summary>
    public static float GetGroundHeight(float x, float z)
    {
        int count = Physics.RaycastNonAlloc(new Ray(new Vector3(x, ProbeHeight, z), -Vector3.UnitY), Hits);
        for (int i = 0; i < count; i++)
        {
            if (Hits[i].Collider is { } collider && collider.SceneObject.Layer == GroundLayer)
            {
                return Hits[i].Point.Y;
            }
        }
        return 0f;
    }
}
