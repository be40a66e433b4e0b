using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the ModelHead table, the portrait and head-icon sprites of a unit. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ModelHeadDataCell
{
    [Key(0)]
    public int ID;

    /// <summary>Portrait name under "UI/Common/Textures/Role/".</summary>
    [Key(1)]
    public string? HalfDrawing;

    [Key(2)]
    public string? HeadAtlasName;

    [Key(3)]
    public string? MaxHead;

    [Key(4)]
    public string? MiddleHead;

    [Key(5)]
    public string? MinHead;

    [Key(6)]
    public string? JobIcon;

    [Key(7)]
    public string? GachaHalfDraw;

    public int GetID() => ID;
}
