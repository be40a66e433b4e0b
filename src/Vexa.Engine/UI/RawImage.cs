using System.Drawing;
using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// A UI graphic that shows pixels made at run time: a render texture (a model preview, a camera's picture) or a
/// texture of pixels, over its rectangle; <see cref="UVRect"/> picks the part shown (u right, v up, 0 to 1).
/// </summary>
[TemplateComponent]
public sealed class RawImage : Graphic
{
    /// <summary>The render texture shown; it wins over <see cref="Texture"/>.</summary>
    public RenderTexture? RenderTexture { get; set; }

    public Texture2D? Texture { get; set; }

    /// <summary>A picture file shown when there is neither a render texture nor pixels.</summary>
    public Texture? Picture { get; set; }

    public RectangleF UVRect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <inheritdoc />
    public override void Paint(IUIPainter painter, float alpha)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Texture2D? pixels = RenderTexture is { } target ? target.Surface : Texture;
        if (!GetScreenCorners(corners))
        {
            return;
        }

        Span<UIVertex> vertices = stackalloc UIVertex[6];
        var uvMin = new Vector2(UVRect.X, UVRect.Y);
        int count = QuadMesh.Whole(corners, uvMin, uvMin + new Vector2(UVRect.Width, UVRect.Height), vertices);
        var texture = pixels is not null ? new UITextureRef(null, pixels) : Picture is { } picture ? new UITextureRef(picture, null) : UITextureRef.None;
        painter.DrawTriangles(texture, vertices[..count], ColourToDraw(alpha), Material);
    }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var raw = (RawImage)copy;
        raw.RenderTexture = RenderTexture;
        raw.Texture = Texture;
        raw.Picture = Picture;
        raw.UVRect = UVRect;
    }
}
