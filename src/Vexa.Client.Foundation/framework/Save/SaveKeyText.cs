namespace Vexa.Client.Framework;

/// <summary>
/// How a store key appears in the log. A key made of several parts ("RecordGroupInfo_" + address + "_" + the
/// account's login id, "Setting_Camera" + role id) carries ids of the player after its first part, so the log
/// shows the first part only and marks the rest as left out.
/// </summary>
public static class SaveKeyText
{
    /// <summary>The key up to the underscore after its platform prefix and first part, then "_…"; a one-part key whole.</summary>
    public static string ForLog(string storeKey)
    {
        int prefixEnd = storeKey.IndexOf('_', StringComparison.Ordinal);
        int firstPartEnd = prefixEnd < 0 ? -1 : storeKey.IndexOf('_', prefixEnd + 1);
        return firstPartEnd < 0 ? storeKey : storeKey[..firstPartEnd] + "_…";
    }
}
