namespace Vexa.Client.World;

/// <summary>The parameters with which a world game begins.</summary>
public sealed class GameParam
{
    public int id;
    public MapData mapData = new();
    public ulong serverID;

    /// <summary>The seed of the game context's random numbers.</summary>
    public int randSeed;

    public int limitedTime = 180;
}
