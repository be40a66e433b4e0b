namespace Vexa.Client.Net;

/// <summary>The bits of a frame's flags byte.</summary>
internal static class FrameFlags
{
    /// <summary>The server refused the request this frame answers; its payload is not parsed.</summary>
    public const byte Refused = 1;

    /// <summary>The payload is scrambled (see <see cref="MsgEncode"/>).</summary>
    public const byte Scrambled = 2;
}
