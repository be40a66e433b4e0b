namespace Vexa.Client.Maps;

/// <summary>The shape of an area or a position trigger.</summary>
public enum AreaShape
{
    Circle = 0,
    Rectangle = 1,
    Polygon = 2,
}
