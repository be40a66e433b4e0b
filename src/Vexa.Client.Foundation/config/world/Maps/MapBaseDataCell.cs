using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the MapBase table, the base shared by maps: scene, music, mini-map picture, extent and zoom. Column i is element i of the row array.</summary>
[MessagePackObject]
public class MapBaseDataCell
{
    [Key(0)]
    public int ID;

    /// <summary>Background-music event; empty leaves the music unchanged.</summary>
    [Key(1)]
    public string? BGMName;

    /// <summary>Name of the scene to load.</summary>
    [Key(2)]
    public string? MapName;

    /// <summary>Asset path of the mini-map sprite.</summary>
    [Key(3)]
    public string? MiniMap;

    /// <summary>World units, not centimetres.</summary>
    [Key(4)]
    public int MapWidth;

    /// <summary>World units, not centimetres.</summary>
    [Key(5)]
    public int MapHeight;

    /// <summary>Hundredths.</summary>
    [Key(6)]
    public int MiniMapScale;

    public int GetID() => ID;

    public int GetMapWidth() => MapWidth;

    public int GetMapHeight() => MapHeight;

    public int GetMiniMapScale() => MiniMapScale;
}
