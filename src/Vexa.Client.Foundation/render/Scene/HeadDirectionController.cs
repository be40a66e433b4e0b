using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// Feeds a character's face shader with the head bone's forward and left directions each frame, so the face's
/// shading turns with the head; the face is the last renderer named "Face" under the parent of the skeleton's "Root".
/// </summary>
[TemplateComponent]
public sealed class HeadDirectionController : Component
{
    private const int MaxSteps = 20;

    public Material? HeadMaterial;
    public Renderer? HeadRender;
    public Vector3 frontDirWS;
    public Vector3 leftDirWS;
    public float timer = 10f;
    public float interval = 10f;
    public MaterialPropertyBlock? mpb;

    public void FindHeadMat()
    {
        var at = Transform.Parent;
        for (int step = 0; at is not null && step <= MaxSteps; step++, at = at.Parent)
        {
            if (at.SceneObject.Name != "Root")
            {
                continue;
            }
            if (at.Parent is { } model)
            {
                var renderers = new List<Renderer>();
                model.SceneObject.GetComponentsInChildren(true, renderers);
                HeadRender = renderers.LastOrDefault(renderer => renderer.SceneObject.Name == "Face");
            }
            return;
        }
    }

    protected override void OnCreate() => FindHeadMat();

    protected override void OnStart()
    {
        FindHeadMat();
        mpb = new MaterialPropertyBlock();
    }

    protected override void OnUpdate()
    {
        if (HeadMaterial is null)
        {
            return;
        }
        frontDirWS = Transform.Forward;
        leftDirWS = -Transform.Right;
        if (HeadRender is null || mpb is null)
        {
            return;
        }
        HeadRender.GetPropertyBlock(mpb);
        mpb.SetVector("_FrontDirHeadWS", new Vector4(frontDirWS, 0f));
        mpb.SetVector("_LeftDirHeadWS", new Vector4(leftDirWS, 0f));
        HeadRender.SetPropertyBlock(mpb);
    }
}
