using Vexa.Client.Resources;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>A test scene's switch of the screen-shock pass, for two buttons of the scene.</summary>
[TemplateComponent]
public sealed class DebugRoot : Component
{
    public void TestShock() => UniRenderPipline.Instance.SetScreenShockyRenderPassFeature(true);

    public void TestShock2() => UniRenderPipline.Instance.SetScreenShockyRenderPassFeature(false);
}
