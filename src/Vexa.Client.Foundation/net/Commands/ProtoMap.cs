using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>
/// The plain list of command ids and their message types. <see cref="MsgIDEnum"/> is its one source: each
/// value names its message with "ID" appended, so the ids and the pairs cannot disagree.
/// </summary>
public sealed class ProtoMap
{
    private const string IdSuffix = "ID";

    public readonly Dictionary<int, Type> ProtoMapDic = [];

    /// <summary>Fills the map with every pair, in ascending command-id order.</summary>
    public void Init()
    {
        var messages = ProtocolMessageTypes.ByName();
        foreach (var id in Enum.GetValues<MsgIDEnum>())
        {
            // Every value names a message of the protocol assembly; one that did not would be a fault of the
            // lists themselves, so it ends the build as a repeated id would.
            ProtoMapDic.Add((int)id, messages[id.ToString()[..^IdSuffix.Length]]);
        }
    }
}
