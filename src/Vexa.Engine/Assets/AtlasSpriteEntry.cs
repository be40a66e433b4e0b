namespace Vexa.Engine;

/// <summary>One sprite of an ".atlas" file.</summary>
internal sealed class AtlasSpriteEntry
{
    public string Name { get; init; } = "";

    public int X { get; init; }

    public int Y { get; init; }

    public int Width { get; init; }

    public int Height { get; init; }
}
