using System.Globalization;

namespace Vexa.Client.Net;

/// <summary>
/// The key a message handler is registered under, as values: a command with its group flag, or an RPC
/// command for one entity. Dispatch looks handlers up by it without building any text.
/// </summary>
public readonly record struct MessageKey(int RpcCmd, int Cmd, ulong EntityId, bool IsGroup)
{
    public static MessageKey Of(int cmd, bool isGroup) => new(0, cmd, 0, isGroup);

    public bool Equals(MessageKey other) => Cmd == other.Cmd && EntityId == other.EntityId && RpcCmd == other.RpcCmd && IsGroup == other.IsGroup;

    public override int GetHashCode() => (Cmd * 397) ^ RpcCmd ^ EntityId.GetHashCode() ^ (IsGroup ? 0x40000000 : 0);

    public static MessageKey Of(int rpcCmd, int cmd, ulong entityId) => new(rpcCmd, cmd, entityId, false);

    /// <summary>
    /// The key of a text made by the network service's FormatKey; false for any other text, even one that reads as
    /// the same numbers ("020_False"), since keys match as texts.
    /// </summary>
    public static bool TryParse(string text, out MessageKey key) => TryRead(text, out key) && key.ToString() == text;

    /// <summary>The key's text, as the network service's FormatKey writes it.</summary>
    public override string ToString() => RpcCmd == 0
        ? string.Create(CultureInfo.InvariantCulture, $"{Cmd}_{(IsGroup ? "True" : "False")}")
        : string.Create(CultureInfo.InvariantCulture, $"{RpcCmd}_{Cmd}_{EntityId}");

    private static bool TryRead(string text, out MessageKey key)
    {
        key = default;
        var parts = text.Split('_');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var cmd)
            && parts[1] is "True" or "False")
        {
            key = Of(cmd, parts[1] == "True");
            return true;
        }

        if (parts.Length == 3 && int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var rpcCmd)
            && int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var rpcInner)
            && ulong.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var entityId))
        {
            key = Of(rpcCmd, rpcInner, entityId);
            return true;
        }

        return false;
    }
}
