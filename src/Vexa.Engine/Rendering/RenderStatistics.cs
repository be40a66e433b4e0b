namespace Vexa.Engine;

/// <summary>
/// Draw calls and the models they drew in the frame drawn last, counted by the window host's model pass, and the
/// characters its UI pass left out for want of them in the font.
/// </summary>
public static class RenderStatistics
{
    private static int _drawCalls;
    private static int _instances;
    private static int _charactersLeftOut;

    public static int DrawCalls { get; private set; }

    public static int Instances { get; private set; }

    /// <summary>Characters of texts that were drawn as holes: the font did not hold them yet when the text was drawn.</summary>
    public static int CharactersLeftOut { get; private set; }

    /// <summary>Counts a batch of models: one draw of them all when batched, one draw each otherwise.</summary>
    internal static void CountDraws(int instances, bool batched)
    {
        _drawCalls += batched ? 1 : instances;
        _instances += instances;
    }

    internal static void CountCharacterLeftOut() => _charactersLeftOut++;

    /// <summary>Closes the counts of the frame drawn since the last call.</summary>
    internal static void EndFrame()
    {
        DrawCalls = _drawCalls;
        Instances = _instances;
        CharactersLeftOut = _charactersLeftOut;
        _drawCalls = 0;
        _instances = 0;
        _charactersLeftOut = 0;
    }
}
