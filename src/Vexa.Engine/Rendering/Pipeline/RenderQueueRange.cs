namespace Vexa.Engine;

/// <summary>A span of render queues, both ends included.</summary>
public readonly record struct RenderQueueRange(int lowerBound, int upperBound)
{
    public static RenderQueueRange all => new(0, 5000);

    public static RenderQueueRange opaque => new(0, 2500);

    public static RenderQueueRange transparent => new(2501, 5000);

    public bool Contains(int queue) => queue >= lowerBound && queue <= upperBound;
}
