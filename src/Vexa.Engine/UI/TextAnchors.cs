namespace Vexa.Engine;

/// <summary>The fractions of a <see cref="TextAnchor"/>: 0 left (or top), 0.5 centre, 1 right (or bottom).</summary>
internal static class TextAnchors
{
    public static float Horizontal(TextAnchor anchor) => (int)anchor % 3 * 0.5f;

    public static float FromTop(TextAnchor anchor) => (int)anchor / 3 * 0.5f;
}
