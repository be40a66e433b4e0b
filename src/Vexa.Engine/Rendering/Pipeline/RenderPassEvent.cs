namespace Vexa.Engine;

/// <summary>Where in a camera's frame a pass runs; passes run in rising order, equal ones in the order they were enqueued.</summary>
public enum RenderPassEvent
{
    BeforeRenderingShadows = 50,
    BeforeRenderingOpaques = 250,
    AfterRenderingOpaques = 300,
    BeforeRenderingTransparents = 450,
    AfterRenderingTransparents = 500,
    BeforeRenderingPostProcessing = 550,
    AfterRenderingPostProcessing = 600,
}
