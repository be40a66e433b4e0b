using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Sets the scale of the canvas on its object from the screen size, so that a layout made for
/// <see cref="ReferenceResolution"/> fits other screens. With <see cref="ScaleMode.ScaleWithScreenSize"/> the scale
/// compares the screen with the reference size: by width, by height or between the two on a logarithmic scale
/// (<see cref="MatchWidthOrHeight"/> 0 is the width, 1 the height), or so that the whole reference fits
/// (<see cref="ScreenMatchMode.Expand"/>) or fills (<see cref="ScreenMatchMode.Shrink"/>) the screen.
/// </summary>
[TemplateComponent]
public sealed class CanvasScaler : Component
{
    public enum ScaleMode
    {
        ConstantPixelSize = 0,
        ScaleWithScreenSize = 1,
    }

    public enum ScreenMatchMode
    {
        MatchWidthOrHeight = 0,
        Expand = 1,
        Shrink = 2,
    }

    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    /// <summary>The screen size the layouts are made for; 2120 × 1080 unless set.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(2120f, 1080f);

    public ScreenMatchMode MatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 scales by the width, 1 by the height, values between mix the two.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The scale of <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor { get; set; } = 1f;

    /// <summary>The scale for a canvas covering <paramref name="pixels"/>; always a positive number.</summary>
    public float ScaleFor(Vector2 pixels)
    {
        float scale = UiScaleMode == ScaleMode.ConstantPixelSize ? ConstantScaleFactor : ScreenScale(pixels);
        return scale > 0f && float.IsFinite(scale) ? scale : 1f;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (SceneObject.GetComponent<Canvas>() is { } canvas)
        {
            canvas.Scaler = this;
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (SceneObject.GetComponent<Canvas>() is { } canvas && canvas.Scaler == this)
        {
            canvas.Scaler = null;
        }
    }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var scaler = (CanvasScaler)copy;
        scaler.UiScaleMode = UiScaleMode;
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchMode = MatchMode;
        scaler.MatchWidthOrHeight = MatchWidthOrHeight;
        scaler.ConstantScaleFactor = ConstantScaleFactor;
    }

    private float ScreenScale(Vector2 pixels)
    {
        if (ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f || pixels.X <= 0f || pixels.Y <= 0f)
        {
            return 1f;
        }

        float byWidth = pixels.X / ReferenceResolution.X;
        float byHeight = pixels.Y / ReferenceResolution.Y;
        return MatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(byWidth, byHeight),
            ScreenMatchMode.Shrink => MathF.Max(byWidth, byHeight),
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(byWidth), MathF.Log2(byHeight), Math.Clamp(MatchWidthOrHeight, 0f, 1f))),
        };
    }
}
