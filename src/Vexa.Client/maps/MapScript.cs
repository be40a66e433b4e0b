using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Maps;

/// <summary>The per-map component on the map root: the map's size and the last action frame.</summary>
public sealed class MapScript : Component
{
    public Vector3 MapSize;
    public int LastActionFrame;
}
