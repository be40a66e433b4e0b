using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexa.Engine;

/// <summary>
/// A component of a template: the class's name (<c>"type"</c>) and the values of its public members (every other
/// member of the JSON object), set on the new component when the template is made.
/// </summary>
[JsonConverter(typeof(ComponentSpecConverter))]
public sealed class ComponentSpec
{
    public ComponentSpec(string type, JsonElement fields)
    {
        Type = type;
        Fields = fields;
    }

    public string Type { get; }

    /// <summary>The JSON object of the component, its <c>"type"</c> included.</summary>
    public JsonElement Fields { get; }
}
