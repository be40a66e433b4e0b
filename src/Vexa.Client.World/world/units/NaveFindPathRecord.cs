using System.Numerics;
using Vexa.Client.Services;

namespace Vexa.Client.World;

/// <summary>A path request of the main player held back while moving or turning is forbidden.</summary>
public sealed class NaveFindPathRecord
{
    public Vector3 Position;
    public float Maxdistance;
    public Action<bool>? Action;
    public bool IsChanageFindPath;
    public E_FindPathType FindPathType;

    public void Init(Vector3 position, float maxdistance, Action<bool>? action, bool isChanageFindPath, E_FindPathType findPathType)
    {
        Position = position;
        Maxdistance = maxdistance;
        Action = action;
        IsChanageFindPath = isChanageFindPath;
        FindPathType = findPathType;
    }
}
