namespace Vexa.Engine;

/// <summary>A UI graphic that shows a sprite.</summary>
public sealed class Image : Graphic
{
    /// <summary>The picture shown; null for a plain rectangle of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        ((Image)copy).Sprite = Sprite;
    }
}
