using System.Numerics;

namespace VexaProject.Module;

/// <summary>
/// Where the mini map window's content goes at zoom 1: enlarged so that its picture fills the map area (the canvas
/// right of the side list, between the name above and the zoom slider below, clear of the buttons on the right) and
/// moved so that the picture is centred in it. Sizes are in canvas units, positions from the canvas centre.
/// </summary>
public static class MiniMapAreaFit
{
    /// <summary>Space between the side list and the picture, and from the canvas's left edge when there is no list.</summary>
    public const float Margin = 24f;

    /// <summary>The band along the top (the map's name) and the bottom (the zoom slider) the picture leaves free.</summary>
    public const float TitleBand = 90f;

    /// <summary>The column on the right that the close, gather and world map buttons take.</summary>
    public const float ButtonColumn = 170f;

    /// <param name="canvas">The canvas size.</param>
    /// <param name="listRight">The side list's right edge from the canvas's left edge; 0 without a list.</param>
    /// <param name="picture">The picture's size, anchored position and pivot inside the content, unscaled.</param>
    /// <returns>The content's enlargement (never below 1) and its position that centres the picture in the area.</returns>
    public static (float Fit, Vector2 Content) Of(Vector2 canvas, float listRight, (Vector2 Size, Vector2 Anchored, Vector2 Pivot) picture)
    {
        float left = listRight + Margin;
        float width = canvas.X - left - ButtonColumn;
        float height = canvas.Y - (2f * TitleBand);
        if (width <= 0f || height <= 0f || picture.Size.X <= 0f || picture.Size.Y <= 0f)
        {
            return (1f, Vector2.Zero);
        }
        float fit = MathF.Max(1f, MathF.Min(width / picture.Size.X, height / picture.Size.Y));
        var areaCentre = new Vector2(left + (width * 0.5f) - (canvas.X * 0.5f), 0f);
        // The content grows about its own centre, where the picture's anchor lies.
        var pictureCentre = (picture.Anchored + ((new Vector2(0.5f) - picture.Pivot) * picture.Size)) * fit;
        return (fit, areaCentre - pictureCentre);
    }
}
