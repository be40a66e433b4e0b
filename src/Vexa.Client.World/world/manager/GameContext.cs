using System.Numerics;
using SGF;

namespace Vexa.Client.World;

/// <summary>The world's shared context: its deterministic random numbers, the index of the last world step and the map's size.</summary>
public sealed class GameContext
{
    /// <summary>Seeded with the game's random seed when a map is created.</summary>
    public readonly SGFRandom random = new();

    /// <summary>The index of the last world step, 0 to 31.</summary>
    public int currentFrameIndex;

    public Vector3 mapSize;

    /// <summary>Logic and view space coincide.</summary>
    public Vector3 EntityToViewPoint(Vector3 position) => position;
}
