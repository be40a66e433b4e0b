namespace Vexa.Engine;

/// <summary>The picture a UI mesh shows: an image file of the content, pixels made at run time, or none (plain colour).</summary>
public readonly record struct UITextureRef(Texture? Encoded, Texture2D? Pixels)
{
    public static readonly UITextureRef None = default;

    public bool IsNone => Encoded is null && Pixels is null;

    /// <summary>Width and height in pixels; 0 × 0 for none.</summary>
    public (int Width, int Height) Size => Encoded is { } e ? (e.Width, e.Height) : Pixels is { } p ? (p.Width, p.Height) : (0, 0);

    /// <summary>The picture of a sprite: its atlas image or its own pixels.</summary>
    public static UITextureRef Of(Sprite? sprite) => sprite is null ? None : new UITextureRef(sprite.Texture, sprite.Pixels);
}
