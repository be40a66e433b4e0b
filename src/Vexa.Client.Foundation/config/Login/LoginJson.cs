using System.Text.Json;

namespace Vexa.Client.Config;

/// <summary>
/// The JSON form of the login-service records: an object of the public fields by name in declaration
/// order, null strings written as null; reading ignores unknown keys and keeps the constructor's value
/// for absent ones.
/// </summary>
public static class LoginJson
{
    public static JsonSerializerOptions Options { get; } = new() { IncludeFields = true };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The record read from a reply, or null when the reply is not valid JSON for it.</summary>
    public static T? Read<T>(string json)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
