using Vexa.Engine;

namespace OmbrixGrass;

/// <summary>The grass-colour component of map scenes: its lists start empty each time it is enabled.</summary>
[TemplateComponent]
public sealed class GrassColorMap : Component
{
    public List<Material> GrassMaterialList = [];

    public List<SceneObject> TerrainObject = [];

    protected override void OnEnable()
    {
        GrassMaterialList = [];
        TerrainObject = [];
    }
}
