namespace Vexa.Engine;

/// <summary>How the window host opens its window and what text it shows over the scene.</summary>
/// <param name="Title">Window title.</param>
/// <param name="OverlayLines">Lines of text drawn at the top left, in a font that shows Chinese where one is installed.</param>
public sealed record WindowOptions(string Title, IReadOnlyList<string> OverlayLines, int Width = 1280, int Height = 720)
{
    /// <summary>Pixel height of the overlay text.</summary>
    public int TextSize { get; init; } = 32;

    /// <summary>
    /// When set, every frame advances the game by this time instead of the time the frame took, so that a scripted
    /// run shows the same frames however fast the machine draws them.
    /// </summary>
    public float? FixedFrameSeconds { get; init; }
}
