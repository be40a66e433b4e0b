namespace Vexa.Client.Maps;

/// <summary>The area a position trigger watches.</summary>
public sealed class TriggerPositionJsonData
{
    public CustomVector3? Position;

    /// <summary>Circle radius in centimetres.</summary>
    public int Radius;

    /// <summary>True: fire on entering; false: fire on being outside.</summary>
    public bool IsEnterTrigger;

    /// <summary>Rectangle extent along z, in centimetres.</summary>
    public int Width;

    /// <summary>Rectangle extent along x, in centimetres.</summary>
    public int Length;
    public AreaShape shapType;
    public List<CustomVector3>? Polygons;
}
