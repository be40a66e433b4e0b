namespace Vexa.Client.Tests.Net;

/// <summary>Bytes written as blank-separated hex pairs, as the frame and record examples are.</summary>
internal static class Hex
{
    public static byte[] Parse(string text) => Convert.FromHexString(text.Replace(" ", ""));

    public static string Of(byte[] bytes) => string.Join(" ", bytes.Select(b => b.ToString("x2")));
}
