using System.Drawing;
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// One shadow of a light (a point light has one per cube face): its cameras, map sizes and atlas rectangles, its
/// matrices and biases. Matrices are in System.Numerics form, applied to row vectors: A * B applies A first.
/// </summary>
public sealed class _ShadowParams
{
    /// <summary>The shared empty record answered for a missing one.</summary>
    public static readonly _ShadowParams nullValue = new();

    public Rectangle ShadowViewport_S;
    public Rectangle ShadowViewport_D;
    public int StaticShadowMapSize;
    public int DynamicShadowMapSize;
    public Vector3 DynamicCameraPosition;
    public float DynamicOrthSize;
    public Vector3 StaticCameraPosition;
    public float StaticOrthSize;
    public Camera? ShadowCamera;
    public Matrix4x4 UVRectMat_S = Matrix4x4.Identity;
    public Matrix4x4 UVRectMat_D = Matrix4x4.Identity;
    public Matrix4x4 ShadowMatrix = Matrix4x4.Identity;
    public Matrix4x4 ShadowMatrix_D = Matrix4x4.Identity;
    public Matrix4x4 CasterShadowMatrix = Matrix4x4.Identity;
    public Matrix4x4 CasterShadowMatrix_D = Matrix4x4.Identity;
    public Matrix4x4 ProjMatStatic = Matrix4x4.Identity;
    public Matrix4x4 ProjMatDynamic = Matrix4x4.Identity;
    public bool UseDynamicMatrix;
    public Vector4 ShadowBias;
    public Vector4 DynamicShadowBias;
    public float DepthBias_S;
    public float NormalBias_S;
    public float DepthBias_D;
    public float NormalBias_D;
    public Vector4 LightDir;

    /// <summary>The cube face 0–5 of a point light's record, or −1.</summary>
    public int FaceID = -1;

    public Vector4 ExtraParam;
    public bool Inited;
    public int staticLayer;
    public int dynamicLayer;
}
