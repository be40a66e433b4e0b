using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Marks the root of a map layout; it holds nothing and does nothing.</summary>
[TemplateComponent]
public sealed class MapControl : Component
{
}
