using System.Text.Json;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace VexaProject.Service.SDK;

/// <summary>
/// Reads an SDK text as a JSON object the way the SDK's own texts are written: strings and names in double or single
/// quotes. Dates and numbers stay as written; a text that is no JSON object fails as a JSON fault.
/// </summary>
internal static class LenientJson
{
    /// <exception cref="System.Text.Json.JsonException">The text is not a JSON object.</exception>
    public static JObject ReadObject(string text)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None, FloatParseHandling = FloatParseHandling.Decimal };
            var token = JToken.ReadFrom(reader);
            if (reader.Read())
            {
                throw new System.Text.Json.JsonException("text after the JSON object");
            }

            return token as JObject ?? throw new System.Text.Json.JsonException("not a JSON object");
        }
        catch (JsonReaderException e)
        {
            throw new System.Text.Json.JsonException(e.Message, e);
        }
    }

    /// <summary>A member as a 32-bit integer: a number, a text of digits, or true as 1; 0 for anything else.</summary>
    public static int Integer(JToken? member)
    {
        try
        {
            return member?.Type switch
            {
                JTokenType.Integer or JTokenType.String => member.Value<int>(),
                JTokenType.Boolean => member.Value<bool>() ? 1 : 0,
                _ => 0,
            };
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException)
        {
            throw new System.Text.Json.JsonException("not a 32-bit integer", e);
        }
    }

    /// <summary>A member's text form: a text as it is, any other value as written; none when absent or null.</summary>
    public static string? Text(JToken? member) => member?.Type switch
    {
        null or JTokenType.Null => null,
        JTokenType.String => member.Value<string>(),
        _ => member.ToString(Formatting.None),
    };
}
