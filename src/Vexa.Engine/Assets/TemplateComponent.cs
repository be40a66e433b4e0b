using System.Text.Json;

namespace Vexa.Engine;

/// <summary>One component of a template object: the class name of a <see cref="TemplateComponentAttribute"/> component and its settings.</summary>
public sealed class TemplateComponent
{
    public string Type { get; init; } = "";

    /// <summary>The settings object of the component, when it takes any.</summary>
    public JsonElement? Settings { get; init; }

    /// <summary>An entry for a component of type <paramref name="type"/> with the given settings, as content would give them.</summary>
    public static TemplateComponent Of(string type, object? settings = null) => new()
    {
        Type = type,
        Settings = settings is null ? null : JsonSerializer.SerializeToElement(settings, settings.GetType(), JsonOptions.Default),
    };
}
