namespace Vexa.Client.Maps;

/// <summary>An area of a scene document.</summary>
public sealed class AreaJsonData
{
    public int Index { get; set; }
    public int AreaID { get; set; }
    public CustomVector3? Position { get; set; }
    public int areaType { get; set; }
}
