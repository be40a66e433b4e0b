using System.Numerics;

namespace Vexa.Engine;

/// <summary>A sprite shown in the world at its object's place, tinted by its colour and drawn at <see cref="Size"/> units.</summary>
[TemplateComponent]
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    public Color32 Color { get; set; } = Color32.White;

    public Vector2 Size { get; set; } = Vector2.One;

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        var renderer = (SpriteRenderer)copy;
        renderer.Sprite = Sprite;
        renderer.Color = Color;
        renderer.Size = Size;
    }
}
