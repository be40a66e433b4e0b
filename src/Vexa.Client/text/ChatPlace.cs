using Vector3 = System.Numerics.Vector3;
using ProtoMsg;

namespace Vexa.Client.Text;

/// <summary>Where the main player stands: the map, its kind, the space (instance) and the position.</summary>
public readonly record struct ChatPlace(int MapId, SpaceType MapType, ulong SpaceId, Vector3 Position);
