using System.Text.Json;

namespace Vexa.Engine;

/// <summary>A component that takes authored settings from its template entry.</summary>
internal interface ITemplateConfigurable
{
    void Configure(JsonElement settings);
}
