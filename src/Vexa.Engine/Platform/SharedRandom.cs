namespace Vexa.Engine;

/// <summary>The engine's one shared random generator for game code on the main thread.</summary>
public static class SharedRandom
{
    private static Random _generator = new();

    /// <summary>Restarts the generator from a seed, so a run can be replayed.</summary>
    public static void InitState(int seed) => _generator = new Random(seed);

    /// <summary>An integer from <paramref name="minInclusive"/> up to but excluding <paramref name="maxExclusive"/>; min itself when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _generator.Next(minInclusive, maxExclusive);

    /// <summary>A real number between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => min + (max - min) * (float)_generator.NextDouble();
}
