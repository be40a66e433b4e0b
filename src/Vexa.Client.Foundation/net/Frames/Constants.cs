namespace Vexa.Client.Net;

/// <summary>Sizes of the frame header.</summary>
public static class Constants
{
    /// <summary>Bytes of the length-and-flags word at the start of a frame.</summary>
    public static readonly int HEAD_DATA_LEN = 4;

    /// <summary>Bytes of the command id.</summary>
    public static readonly int HEAD_TYPE_LEN = 2;

    /// <summary>The whole header: length, flags and command id.</summary>
    public static int HEAD_SUM_LEN => HEAD_DATA_LEN + HEAD_TYPE_LEN;
}
