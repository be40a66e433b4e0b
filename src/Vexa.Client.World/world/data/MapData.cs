using ProtoMsg;

namespace Vexa.Client.World;

/// <summary>The map a world game begins on.</summary>
public sealed class MapData
{
    public ulong SpaceId;
    public int MapID;
    public ulong ServerID;

    /// <summary>The line number shown to the player.</summary>
    public int ServerIDShow;

    public SpaceType SpaceType;
}
