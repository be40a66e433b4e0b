using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>What the renderer's configuration gives a screen pass: its event (before post-processing unless set) and its shader.</summary>
public abstract class ScreenPassSettings
{
    public RenderPassEvent renderPassEvent = RenderPassEvent.BeforeRenderingPostProcessing;
    public Shader? shader;
}
