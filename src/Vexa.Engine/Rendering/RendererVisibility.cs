namespace Vexa.Engine;

/// <summary>
/// Tells the renderers a camera is about to draw, before it draws: those on one of its layers whose box meets its
/// view and that no occluder hides from it. They learn that they are visible and raise <see cref="Renderer.WillRenderObject"/>; the particle renderers
/// also learn when no camera draws them any more.
/// </summary>
internal static class RendererVisibility
{
    public static void BeforeDrawing(Camera camera)
    {
        var frustum = CameraFrustum.Of(camera);
        var renderers = RenderList.Renderers;
        // A listener may switch renderers on or off, which changes the list: it is walked by index from the end.
        for (int i = renderers.Count - 1; i >= 0; i--)
        {
            if (i >= renderers.Count)
            {
                continue;
            }
            var renderer = renderers[i];
            if ((camera.CullingMask & (1 << renderer.SceneObject.Layer)) != 0 && frustum.Meets(renderer.bounds)
                && !OcclusionCulling.Hides(camera, renderer.bounds, renderer))
            {
                renderer.WillBeDrawnBy(camera);
            }
        }

        var particles = RenderList.ParticleRenderers;
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            var particle = particles[i];
            if ((camera.CullingMask & (1 << particle.SceneObject.Layer)) != 0 && frustum.Meets(particle.bounds))
            {
                particle.WillBeDrawnBy();
            }
        }
    }

    /// <summary>Before a frame: the particle renderers no camera drew since the frame before learn they are no longer seen.</summary>
    public static void SettleFrame()
    {
        var particles = RenderList.ParticleRenderers;
        // A listener may switch renderers off, which shortens the list: it is walked by index from the end.
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            if (i < particles.Count)
            {
                particles[i].Settle();
            }
        }
    }
}
