using System.Text;

namespace Vexa.Client.Net;

/// <summary>Bytes as decimal numbers each followed by a comma, for parse-failure log lines.</summary>
internal static class ByteListText
{
    public static string Of(byte[] bytes)
    {
        var text = new StringBuilder(bytes.Length * 4);
        foreach (var b in bytes)
        {
            text.Append(b).Append(',');
        }

        return text.ToString();
    }
}
