using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexa.Engine;

/// <summary>
/// One component of a template object: the class name of a <see cref="TemplateComponentAttribute"/> component, the
/// <c>"settings"</c> object of a component that reads its own settings, and the values of its public members (every
/// other member of the JSON object).
/// </summary>
[JsonConverter(typeof(TemplateComponentConverter))]
public sealed class TemplateComponent
{
    public string Type { get; init; } = "";

    /// <summary>The settings object of the component, when it takes any.</summary>
    public JsonElement? Settings { get; init; }

    /// <summary>The JSON object whose members (other than "type" and "settings") set the component's public members; null for none.</summary>
    public JsonElement? Members { get; init; }

    /// <summary>An entry for a component of type <paramref name="type"/> with the given settings, as content would give them.</summary>
    public static TemplateComponent Of(string type, object? settings = null) => new()
    {
        Type = type,
        Settings = settings is null ? null : JsonSerializer.SerializeToElement(settings, settings.GetType(), JsonOptions.Default),
    };

    /// <summary>An entry for a component of type <paramref name="type"/> whose members take the values of a JSON object.</summary>
    public static TemplateComponent WithMembers(string type, string membersJson) => new()
    {
        Type = type,
        Members = JsonDocument.Parse(membersJson).RootElement.Clone(),
    };
}
