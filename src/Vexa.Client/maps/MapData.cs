using ProtoMsg;

namespace Vexa.Client.Maps;

/// <summary>The world's record of the map it is on: space, map id, server, the displayed line number and the space type.</summary>
public sealed class MapData
{
    public ulong SpaceID;
    public int MapID;
    public ulong ServerID;
    public int ServerIDShow;
    public SpaceType SpaceType = SpaceType.SpaceScene;
}
