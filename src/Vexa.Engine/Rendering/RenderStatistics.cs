namespace Vexa.Engine;

/// <summary>Draw calls and the models they drew in the frame drawn last, counted by the window host's model pass.</summary>
public static class RenderStatistics
{
    private static int _drawCalls;
    private static int _instances;

    public static int DrawCalls { get; private set; }

    public static int Instances { get; private set; }

    /// <summary>Counts a batch of models: one draw of them all when batched, one draw each otherwise.</summary>
    internal static void CountDraws(int instances, bool batched)
    {
        _drawCalls += batched ? 1 : instances;
        _instances += instances;
    }

    /// <summary>Closes the counts of the frame drawn since the last call.</summary>
    internal static void EndFrame()
    {
        DrawCalls = _drawCalls;
        Instances = _instances;
        _drawCalls = 0;
        _instances = 0;
    }
}
