using System.Drawing;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>Two buttons of the render test scene: batching of the render pipeline on or off, its statistics shown or hidden.</summary>
[TemplateComponent]
public sealed class MobileSwitcher : Component
{
    public static readonly RectangleF BatcherButton = new(32f, 306f, 150f, 150f);
    public static readonly RectangleF StatsButton = new(214f, 306f, 150f, 150f);

    public RenderStatisticsOverlay? m_srpProfiler;

    // The engine's immediate-mode interface is asked for during the frame, so the buttons are drawn with the update.
    protected override void OnUpdate() => OnGUI();

    public void OnGUI()
    {
        if (DebugGUILayout.Button(BatcherButton, "Toggle batcher"))
        {
            GraphicsSettings.UseScriptableRenderPipelineBatching = !GraphicsSettings.UseScriptableRenderPipelineBatching;
        }
        if (DebugGUILayout.Button(StatsButton, "Toggle stats") && m_srpProfiler is not null)
        {
            m_srpProfiler.Enabled = !m_srpProfiler.Enabled;
        }
    }
}
