using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>One renderer's light-map slot and its scale and offset, as the authoring tools recorded them.</summary>
[TemplateComponent]
public sealed class OmbrixMeshRenderLightData
{
    public Vector4 LightmapOffsetScale;

    /// <summary>−1 and 65534 mean none.</summary>
    public int LightmapIndex = -1;

    public MeshRenderer? MeshRenderer;
}
