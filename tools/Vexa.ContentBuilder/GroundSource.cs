namespace Vexa.ContentBuilder;

/// <summary>
/// One ground of "Scenes/Grounds.json": the scene folder whose navigation grid it covers and into whose root it goes,
/// how far (metres) it reaches past the grid's edge so that the camera sees land there too, and the colour (red,
/// green, blue) of each kind of ground.
/// </summary>
public sealed class GroundSource
{
    public string Scene { get; init; } = string.Empty;

    public double Margin { get; init; }

    public int[] Walkable { get; init; } = [92, 134, 68];

    public int[] Road { get; init; } = [150, 122, 88];

    public int[] Blocked { get; init; } = [96, 90, 80];
}
