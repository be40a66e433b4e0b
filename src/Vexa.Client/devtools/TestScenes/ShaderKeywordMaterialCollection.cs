using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>Materials a test scene lists so that their shader keywords are kept; nothing reads the list.</summary>
[TemplateComponent]
public sealed class ShaderKeywordMaterialCollection : Component
{
    public List<Material> alwaysIncludeMaterials = [];
}
