namespace ProtoMsg;

public sealed partial class UserSundryMD
{
    /// <summary>
    /// Whether the server has set <paramref name="sign"/>: its bit in the first byte of the server-sign data.
    /// Without that data, or for a sign beyond the first byte, the sign counts as not set.
    /// </summary>
    public bool HasServerSign(SrvSignTypeEnum sign)
    {
        var bit = (int)sign;
        if (ServerSign is not { Data.Length: > 0 } || bit is < 0 or > 7)
        {
            return false;
        }

        return (ServerSign.Data[0] >> bit & 1) != 0;
    }
}
