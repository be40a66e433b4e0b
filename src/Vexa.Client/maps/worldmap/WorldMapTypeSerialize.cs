using Vexa.Engine;

namespace VexaProject.Module;

/// <summary>One nation of the world map, filled in the window's template: its id, its region and its area buttons.</summary>
[TemplateComponent]
public sealed class WorldMapTypeSerialize
{
    public int NationID = -1;
    public RectTransform? Nation;
    public List<WorldMapAreaItem> MapList = [];
}
