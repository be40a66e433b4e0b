using VexaProjectDef;

namespace VexaProject.Module;

/// <summary>One map of a nation on the world map.</summary>
public sealed class MapShowArea
{
    public MapNationType TabType { get; set; }

    /// <summary>Higher is listed first.</summary>
    public int SortPriority { get; set; }

    public int MapID { get; set; }

    public string MapName { get; set; } = string.Empty;
}
