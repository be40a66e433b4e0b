using Google.Protobuf;
using SGF;
using Vexa.Client.Net;

namespace Vexa.Client.World;

/// <summary>
/// The message-valued attributes that the attribute store keeps decoded, by attribute name, with the command id of
/// the message their bytes hold. Every other message-valued attribute is kept as the raw bytes it arrived as.
/// </summary>
public static class AttributeDecoders
{
    private const string LogTag = "VitalSignAttrData";

    /// <summary>Attribute name → command id of its message, in registration order.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, int>> Registered =
    [
        new("StorageDrugs", 4214),
        new("ExAmuletInfo", 4219),
        new("PlayerGuildInfo", 7211),
        new("RiskInfo", 9002),
        new("WorldLineRewardData", 1053),
        new("GVEBonus", 7003),
        new("TreasureMonid", 9024),
        new("CurTreasure", 4223),
        new("WantTaskInfo", 7500),
        new("GNGData", 7111),
    ];

    private static readonly Dictionary<string, int> CommandByName = Registered.ToDictionary(pair => pair.Key, pair => pair.Value, StringComparer.Ordinal);

    public static bool HasDecoder(string name) => CommandByName.ContainsKey(name);

    /// <summary>
    /// The value as the attribute's message: raw bytes are parsed (none when they do not parse; the decoding service
    /// logs it), a message of that command is kept as it is, anything else gives none with a warning.
    /// </summary>
    public static IMessage? Decode(string name, object? value)
    {
        int cmd = CommandByName[name];
        switch (value)
        {
            case byte[] bytes:
                return ProtoUtils.Deserialize(cmd, bytes);
            case ByteString text:
                return ProtoUtils.Deserialize(cmd, text.ToByteArray());
            case IMessage message when ProtoDic.Instance.GetProtoInfoByCmd(cmd)?.Name == message.Descriptor.Name:
                return message;
            default:
                Debuger.LogWarning(LogTag, $"Attribute {name}: a value of type {value?.GetType().Name ?? "null"} is not its message; nothing is stored.");
                return null;
        }
    }
}
