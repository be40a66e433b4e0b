using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>The colour split's offset in pixels and its radius.</summary>
public sealed class ScreenRgbSplitter : VolumeComponent
{
    /// <summary>Gates cameras other than the game's.</summary>
    public BoolParameter PreviewInSceneView = new(false, true);
    public ClampedIntParameter SplitOffset = new(0, 0, 40, true);
    public ClampedFloatParameter Radius = new(0.01f, 0f, 2f, true);

    public override bool IsActive() => true;

    public override bool IsTileCompatible() => true;
}
