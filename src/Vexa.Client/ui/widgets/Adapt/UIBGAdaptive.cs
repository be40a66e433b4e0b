/*
 * Chooses a content size, compares it with the canvas and, if either side falls short, scales the
 * transform uniformly by the larger of the two side ratios. The size comes from the rect, is
 * replaced by the sprite's and then by the raw image's texture, so the last one present wins. It
 * runs on creation and again through ForceExcute. The canvas found is kept in a static field
 * shared by all instances.
 */
using System.Globalization;
using System.Numerics;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Scales a background picture up, keeping its proportions, until it covers the whole UI canvas.</summary>
[TemplateComponent]
public sealed class UIBGAdaptive : Component
{
    /// <summary>The canvas every background covers, found on first use.</summary>
    public static Canvas? Canvas;

    public void Adaptive()
    {
        string name = SceneObject.Name;
        var rect = SceneObject.GetComponent<RectTransform>();
        Vector2 content = rect?.Size ?? Vector2.Zero;
        var image = SceneObject.GetComponent<Image>();
        var rawImage = SceneObject.GetComponent<RawImage>();
        if (image?.Sprite is { } sprite)
        {
            content = new Vector2(sprite.Rect.Width, sprite.Rect.Height);
            Debuger.Log(Format("UIBGAdaptive Image sprite name={0},width={1},height={2}", sprite.Name, content.X, content.Y));
        }
        // Matches only when both name and size are non-null; otherwise the size chosen so far
        // stays.
        if (rawImage is not null && TextureSize(rawImage) is ({ } textureName, { } size))
        {
            content = size;
            Debuger.Log(Format("UIBGAdaptive RawImage texture name={0},width={1},height={2}", textureName, content.X, content.Y));
        }

        Vector2 canvas = FindCanvas()?.Size ?? Vector2.Zero;
        Debuger.Log(Format("UIBGAdaptive name={0},currentResolution.width={1},currentResolution.height={2}", name, Screen.currentResolution.width, Screen.currentResolution.height));
        Debuger.Log(Format("UIBGAdaptive name={0},Screen.width={1},Screen.height={2}", name, Screen.Width, Screen.Height));
        Debuger.Log(Format("UIBGAdaptive name={0},canvas.width={1},canvas.height={2}", name, canvas.X, canvas.Y));
        // Content that already covers both sides keeps its current size and scale. A canvas that
        // was not found counts as 0x0, so it normally ends here too.
        if (content.Y >= canvas.Y && content.X >= canvas.X)
        {
            return;
        }
        // A picture without size cannot be scaled to cover anything.
        if (content.X <= 0f || content.Y <= 0f)
        {
            Debuger.LogWarning(Format("UIBGAdaptive name={0} has no size to scale", name));
            return;
        }
        // The scale is computed from the picture's size, so the rect must take that size first;
        // otherwise the scale would multiply a different one.
        if (rect is not null && (image?.Sprite is not null || rawImage is not null))
        {
            rect.SizeDelta = content;
        }
        // The larger ratio covers both sides and lets one overflow: a 1000x500 picture on a
        // 1920x1080 canvas gives max(1.92, 2.16) = 2.16, hence 2160x1080.
        float scale = MathF.Max(canvas.X / content.X, canvas.Y / content.Y);
        Transform.LocalScale = new Vector3(scale);
        Debuger.Log(Format("UIBGAdaptive name={0},scale={1}", name, scale));
    }

    /// <summary>Fits again, for example after a new picture has been loaded into the background.</summary>
    public void ForceExcute() => Adaptive();

    protected override void OnCreate() => Adaptive();

    private Canvas? FindCanvas()
    {
        // A destroyed canvas fails this test, so the search runs again and replaces the cached
        // one.
        if (Canvas is { IsDestroyed: false })
        {
            return Canvas;
        }
        Transform root = Transform;
        while (root.Parent is { } parent)
        {
            root = parent;
        }
        // The topmost ancestor is tried first, then an object named "Canvas", then the UI
        // manager's canvas; the result may still be null.
        Canvas = root.SceneObject.GetComponent<Canvas>()
            ?? SceneObject.Find("Canvas")?.GetComponent<Canvas>()
            ?? UIManager.Instance.M_Canvas;
        return Canvas;
    }

    /// <summary>
    /// A texture takes precedence over a picture; with neither, both values are null and the
    /// caller's pattern fails.
    /// </summary>
    private static (string? Name, Vector2? Size) TextureSize(RawImage image) =>
        image.Texture is { } pixels ? ("pixels", new Vector2(pixels.Width, pixels.Height))
        : image.Picture is { } picture ? (picture.Address, new Vector2(picture.Width, picture.Height))
        : (null, null);

    private static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
