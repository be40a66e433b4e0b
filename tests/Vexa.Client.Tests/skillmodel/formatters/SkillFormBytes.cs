using MessagePack;
using Vexa.Client.Config;

namespace Vexa.Client.Tests.Skills.Formatters;

/// <summary>Writes and reads values through the default options and spells MessagePack bytes for the tables.</summary>
internal static class SkillFormBytes
{
    public static byte[] Write<T>(T value, MessagePackSerializerOptions? options = null) =>
        MessagePackSerializer.Serialize(value, options ?? ConfigMessagePack.Options);

    public static T Read<T>(byte[] bytes, MessagePackSerializerOptions? options = null) =>
        MessagePackSerializer.Deserialize<T>(bytes, options ?? ConfigMessagePack.Options);

    /// <summary>Hex bytes separated by spaces, with "quoted" runs spelled as fixstr keys.</summary>
    public static byte[] Of(string form)
    {
        var bytes = new List<byte>();
        foreach (var part in System.Text.RegularExpressions.Regex.Matches(form, "\"[^\"]*\"|\\S+"))
        {
            var text = part.ToString()!;
            if (text.StartsWith('"'))
            {
                var name = System.Text.Encoding.UTF8.GetBytes(text[1..^1]);
                bytes.Add((byte)(0xA0 | name.Length));
                bytes.AddRange(name);
            }
            else
            {
                bytes.Add(Convert.ToByte(text, 16));
            }
        }
        return [.. bytes];
    }
}
