namespace ProtoMsg;

public sealed partial class MapLinesRet
{
    /// <summary>The first line that is the given space on the given server, or null when none is.</summary>
    public ServerMapLoadInfo? FindLine(ulong serverId, ulong spaceId) =>
        ServerLines.FirstOrDefault(line => line.ServerID == serverId && line.SpaceID == spaceId);
}
