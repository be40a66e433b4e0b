using System.Text.Json;
using System.Text.Json.Serialization;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Vexa.Client.App;

/// <summary>
/// The JSON forms of request bodies and replies. Plain records are written as one object of their public
/// members, by name, in declaration order, unset texts as null; protocol messages as their own JSON text.
/// Replies are read by member name without regard to case; absent members keep the record's defaults and
/// unknown ones are passed over.
/// </summary>
public static class HttpJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        // Texts go out as UTF-8, not as escapes; characters that matter to markup are still escaped.
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.Create(System.Text.Unicode.UnicodeRanges.All),
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    public static string Write(object body) => body is IMessage message ? message.ToString() ?? string.Empty : JsonSerializer.Serialize(body, body.GetType(), Options);

    /// <exception cref="JsonException">The text is not a JSON object of the reply's form.</exception>
    public static R Read<R>(string json)
    {
        if (typeof(IMessage).IsAssignableFrom(typeof(R)))
        {
            return (R)ReadMessage(typeof(R), json);
        }

        return JsonSerializer.Deserialize<R>(json, Options) ?? throw new JsonException("the reply is null");
    }

    /// <summary>
    /// A protocol message filled from a JSON object by field name, ignoring case. The message refuses a null text,
    /// so a text member given as null makes the whole reply unreadable.
    /// </summary>
    private static IMessage ReadMessage(Type type, string json)
    {
        var message = (IMessage)Activator.CreateInstance(type)!;
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("the reply is not an object");
        }

        var fields = message.Descriptor.Fields.InDeclarationOrder();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            var field = fields.FirstOrDefault(f => string.Equals(f.Name, member.Name, StringComparison.OrdinalIgnoreCase)
                || string.Equals(f.JsonName, member.Name, StringComparison.OrdinalIgnoreCase));
            if (field is null || field.IsRepeated || field.IsMap)
            {
                continue;
            }

            var value = ReadValue(field, member.Value);
            if (value is not null)
            {
                field.Accessor.SetValue(message, value);
            }
        }

        return message;
    }

    private static object? ReadValue(FieldDescriptor field, JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Null)
        {
            return field.FieldType == FieldType.String ? throw new JsonException("a text member is null") : null;
        }

        return field.FieldType switch
        {
            FieldType.String => value.ValueKind == JsonValueKind.String ? value.GetString() : value.GetRawText(),
            FieldType.Bool => value.ValueKind == JsonValueKind.String ? bool.Parse(value.GetString()!) : value.GetBoolean(),
            FieldType.Int32 or FieldType.SInt32 or FieldType.SFixed32 => Number(value, e => e.GetInt32(), int.Parse),
            FieldType.Int64 or FieldType.SInt64 or FieldType.SFixed64 => Number(value, e => e.GetInt64(), long.Parse),
            FieldType.UInt32 or FieldType.Fixed32 => Number(value, e => e.GetUInt32(), uint.Parse),
            FieldType.UInt64 or FieldType.Fixed64 => Number(value, e => e.GetUInt64(), ulong.Parse),
            FieldType.Double => Number(value, e => e.GetDouble(), double.Parse),
            FieldType.Float => Number(value, e => e.GetSingle(), float.Parse),
            FieldType.Enum => Number(value, e => e.GetInt32(), int.Parse),
            _ => null,
        };
    }

    private static object Number<T>(JsonElement value, Func<JsonElement, T> read, Func<string, IFormatProvider, T> parse)
        where T : notnull
    {
        try
        {
            return value.ValueKind == JsonValueKind.String ? parse(value.GetString()!, System.Globalization.CultureInfo.InvariantCulture) : read(value);
        }
        catch (FormatException e)
        {
            throw new JsonException("a number member does not read", e);
        }
        catch (OverflowException e)
        {
            throw new JsonException("a number member is out of range", e);
        }
    }
}
