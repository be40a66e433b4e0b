using System.Numerics;
using System.Runtime.InteropServices;

namespace Vexa.Engine;

/// <summary>
/// A UI graphic that shows a sprite over its rectangle, tinted by its colour: whole, or filled in part (a bar that
/// grows from one edge, or a sector that grows round the centre). Without a sprite it is a plain rectangle of its colour.
/// </summary>
[TemplateComponent]
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture shown; null for a plain rectangle of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where a fill starts; see <see cref="Engine.FillMethod"/>.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Part of a filled image shown, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>A radial fill grows clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>
    /// Pixels of the sprite more transparent than this let pointers through (0: the whole rectangle is hit). Sprites cut
    /// from a picture file are tested on its decoded pixels; a sprite whose picture cannot be decoded is hit over its whole rectangle.
    /// </summary>
    public float AlphaHitTestMinimumThreshold { get; set; }

    /// <inheritdoc />
    public override bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        // Pixels made at run time count their area's rows from the bottom; an atlas file's areas count them from the top.
        bool fromTop = Sprite?.Pixels is null;
        if (AlphaHitTestMinimumThreshold <= 0f || (Sprite?.Pixels ?? Sprite?.Texture?.Pixels) is not { } pixels || RectTransform is not { } rect
            || !rect.CanvasToLocal(screenPoint / rect.ScaleFactor, out Vector2 local))
        {
            return true;
        }
        var area = rect.Rect;
        var sprite = Sprite!.Rect;
        float u = area.Width > 0f ? (local.X - area.X) / area.Width : 0f;
        float v = area.Height > 0f ? (local.Y - area.Y) / area.Height : 0f;
        int x = sprite.X + Math.Clamp((int)(u * sprite.Width), 0, sprite.Width - 1);
        int row = Math.Clamp((int)(v * sprite.Height), 0, sprite.Height - 1);
        int y = fromTop ? pixels.Height - 1 - (sprite.Y + sprite.Height - 1 - row) : sprite.Y + row;
        if ((uint)x >= (uint)pixels.Width || (uint)y >= (uint)pixels.Height)
        {
            return true;
        }
        return pixels.GetPixel(x, y).A / 255f >= AlphaHitTestMinimumThreshold;
    }

    /// <summary>The sprite's own size in pixels.</summary>
    public override Vector2? PreferredSize => Sprite is { } sprite ? new Vector2(sprite.Rect.Width, sprite.Rect.Height) : null;

    /// <inheritdoc />
    public override void Paint(IUIPainter painter, float alpha)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        if (!GetScreenCorners(corners))
        {
            return;
        }

        (Vector2 uvMin, Vector2 uvMax) = SpriteUV.Of(Sprite);
        Span<UIVertex> vertices = stackalloc UIVertex[QuadMesh.MaxVertices];
        int count = Type == ImageType.Filled
            ? QuadMesh.Filled(corners, uvMin, uvMax, FillMethod, FillOrigin, FillAmount, FillClockwise, vertices)
            : QuadMesh.Whole(corners, uvMin, uvMax, vertices);
        if (count == 0)
        {
            return;
        }

        if (!MeshEffects.Any(SceneObject))
        {
            painter.DrawTriangles(UITextureRef.Of(Sprite), vertices[..count], ColourToDraw(alpha), Material);
            return;
        }

        var mesh = MeshEffects.Begin();
        Color32 colour = ColourToDraw(alpha);
        for (int i = 0; i < count; i++)
        {
            mesh.AddVert(MeshEffects.Vertex(vertices[i].Position, vertices[i].UV, colour));
        }
        for (int i = 0; i + 2 < count; i += 3)
        {
            mesh.AddTriangle(i, i + 1, i + 2);
        }
        painter.DrawMesh(UITextureRef.Of(Sprite), CollectionsMarshal.AsSpan(MeshEffects.Apply(this, mesh)), Material);
    }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var image = (Image)copy;
        image.Sprite = Sprite;
        image.Type = Type;
        image.FillMethod = FillMethod;
        image.FillOrigin = FillOrigin;
        image._fillAmount = _fillAmount;
        image.FillClockwise = FillClockwise;
        image.AlphaHitTestMinimumThreshold = AlphaHitTestMinimumThreshold;
    }
}
