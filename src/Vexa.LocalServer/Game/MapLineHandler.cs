using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The sample world's parallel lines: three lines of the sample map, listed out of order as the game servers list
/// them (line 2, line 0, then line 1, which is the space every role enters), and the line switch, which always
/// succeeds and is followed by the new line's record.
/// </summary>
public static class MapLineHandler
{
    /// <summary>The lines of the sample map; any other map has none.</summary>
    public static MapLinesRet Lines(MapLinesReq request)
    {
        var answer = new MapLinesRet { MapID = request.MapID };
        if (request.MapID == SampleWorld.MapId)
        {
            answer.ServerLines.Add(Line(2, SampleWorld.ServerId + 2, SampleWorld.SpaceId + 2));
            answer.ServerLines.Add(Line(0, SampleWorld.ServerId + 1, SampleWorld.SpaceId + 1));
            answer.ServerLines.Add(Line(1, SampleWorld.ServerId, SampleWorld.SpaceId));
        }

        return answer;
    }

    /// <summary>The line a switch moves the role to: the sample map's line on the asked server, if it has one.</summary>
    public static ServerMapLoadInfo? SwitchedLine(MapChangeReq request) =>
        IsLineSwitch(request) ? Lines(new MapLinesReq { MapID = request.MapID }).ServerLines.FirstOrDefault(line => line.ServerID == request.ServerID) : null;

    /// <summary>The sample instance, a mirror level on the town's own scene.</summary>
    public const int InstanceMapId = 13001;

    /// <summary>
    /// The answer to a map change: a line switch on the sample map and entering the sample instance as a mirror
    /// succeed; nothing else is served.
    /// </summary>
    public static MapChangeRet? Change(MapChangeReq request) =>
        IsLineSwitch(request) || IsInstanceEntry(request)
            ? new MapChangeRet
            {
                RetValue = IsLineSwitch(request) ? MapChangeRet.Types.ChangeRet.OkChangeLine : MapChangeRet.Types.ChangeRet.OkCommon,
                MapID = request.MapID,
                ServerID = request.ServerID,
                SpType = request.SpType,
                Reason = request.Reason,
            }
            : null;

    /// <summary>Whether the request enters the sample instance, as the mirror it is.</summary>
    public static bool IsInstanceEntry(MapChangeReq request) =>
        request.Reason == ChangeReason.Instance && request.MapID == InstanceMapId && request.SpType == SpaceType.SpaceMirror;

    private static bool IsLineSwitch(MapChangeReq request) => request.Reason == ChangeReason.ChangeLine && request.MapID == SampleWorld.MapId;

    private static ServerMapLoadInfo Line(int lineId, ulong serverId, ulong spaceId) =>
        new() { ServerID = serverId, LineID = lineId, MapLineID = lineId, SpaceID = spaceId, Num = 1 };
}
