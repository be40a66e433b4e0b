using System.Drawing;
using System.Globalization;

namespace Vexa.Engine;

/// <summary>While enabled, shows the last frame's draw calls, the models they drew and whether batching is on.</summary>
public sealed class RenderStatisticsOverlay : Component
{
    public static readonly RectangleF Box = new(32f, 32f, 320f, 40f);

    protected override void OnUpdate() => DebugGUILayout.Button(Box, Text());

    /// <summary>The overlay's line.</summary>
    public static string Text() => string.Create(CultureInfo.InvariantCulture,
        $"Draw calls {RenderStatistics.DrawCalls}, models {RenderStatistics.Instances}, batching {(GraphicsSettings.UseScriptableRenderPipelineBatching ? "on" : "off")}");
}
