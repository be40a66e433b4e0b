using System.Numerics;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Render;

/// <summary>
/// Blob shadows drawn as instanced boxes under given points: targets gathered during a frame, up to the capacity,
/// are drawn at once by <see cref="Draw"/>.
/// </summary>
public sealed class DecalShadowMgr
{
    public const string MaterialAddress = "decalShadowMat";

    private static DecalShadowMgr? s_instance;

    public Material? m_Material;
    public Vector3 m_PosOffset = new(0f, -0.2f, 0f);
    public Vector3 m_ScaleOffset = new(1f, 0.5f, 1f);
    public int m_DecalShadowMax = 100;
    public MeshShape m_Mesh = MeshShape.Box;
    public Matrix4x4 m_OffsetTrans;
    public int m_TargetCount;
    public bool enable;
    public Matrix4x4[] m_Matrices;

    private DecalShadowMgr()
    {
        m_OffsetTrans = Matrix4x4.CreateScale(m_ScaleOffset) * Matrix4x4.CreateTranslation(m_PosOffset);
        m_Matrices = new Matrix4x4[m_DecalShadowMax];
        ResourceFormalManager.Instance.LoadResourceUniRefAsync<MaterialAsset>(MaterialAddress, asset => m_Material ??= asset?.Material);
    }

    public static DecalShadowMgr instance => s_instance ??= new DecalShadowMgr();

    /// <summary>Gathers a box under the target while drawing is on and the frame's capacity is not reached.</summary>
    public void AddDecalTarget(Vector3 target)
    {
        if (!enable || m_TargetCount >= m_DecalShadowMax)
        {
            return;
        }
        m_Matrices[m_TargetCount++] = m_OffsetTrans * Matrix4x4.CreateTranslation(target);
    }

    /// <summary>Draws the gathered boxes once, instanced, and starts gathering anew.</summary>
    public void Draw()
    {
        if (!enable)
        {
            return;
        }
        if (m_Material is { } material)
        {
            Graphics.DrawMeshInstanced(m_Mesh, material, m_Matrices, m_TargetCount);
        }
        m_TargetCount = 0;
    }
}
