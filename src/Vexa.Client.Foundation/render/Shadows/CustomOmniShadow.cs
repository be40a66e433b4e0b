using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>The shadow of a point light: six static maps, one per cube face, looking along +X, −X, +Y, −Y, +Z and −Z.</summary>
[TemplateComponent]
public sealed class CustomOmniShadow : PunctualShadowBase
{
    /// <summary>Faces of the cube of shadow maps.</summary>
    [Flags]
    public enum CubemapFaceMask
    {
        PositiveX = 1,
        NegativeX = 2,
        PositiveY = 4,
        NegativeY = 8,
        PositiveZ = 16,
        NegativeZ = 32,
    }

    public const int FaceCount = 6;

    /// <summary>The Euler angles (degrees) that turn a camera to each face.</summary>
    public static readonly Vector3[] FaceAngles =
    [
        new(0f, 90f, 0f), new(0f, -90f, 0f), new(-90f, 0f, 0f), new(90f, 0f, 0f), new(0f, 0f, 0f), new(0f, 180f, 0f),
    ];

    public CubemapFaceMask ShadowDirection = CubemapFaceMask.NegativeY;
    public readonly Matrix4x4[] _ShadowMatrices = new Matrix4x4[FaceCount];
    public Matrix4x4 _gpuProj = Matrix4x4.Identity;

    public override void CopyShadowData(CustomShadowBase shadow)
    {
        if (shadow is CustomOmniShadow other)
        {
            ShadowDirection = other.ShadowDirection;
        }
        base.CopyShadowData(shadow);
    }

    /// <summary>Every face is registered, whatever was asked.</summary>
    protected override void _AddShadow(int faceID)
    {
        if (_light is null)
        {
            return;
        }
        for (int face = 0; face < FaceCount; face++)
        {
            Manager.AddShadow(_light, face, null);
        }
    }

    protected override void _SyncAttr_DepthMapDimens()
    {
        if (_renderer is null || _light is null)
        {
            return;
        }
        for (int face = 0; face < FaceCount; face++)
        {
            Manager.SetShadowSize(_light, face, GetStaticShadowMapSize(), GetDynamicShadowMapSize());
        }
    }

    protected override void _DoInit()
    {
        DetermineRenderer();
        if (_light is not { } light)
        {
            return;
        }
        _AddShadow(0);
        SetUpCamera(90f);
        _SyncAttr_DepthMapDimens();
        _SyncAttr_ShadowCamera();
        _gpuProj = ShadowMatrices.Perspective(90f, light.Range);
        for (int face = 0; face < FaceCount; face++)
        {
            var view = ShadowMatrices.View(Transform.Position, EulerMath.ToQuaternion(FaceAngles[face]));
            _ShadowMatrices[face] = view * _gpuProj;
            // The faces are sampled by direction, so caster and receiver share one matrix.
            Manager.SetStaticShadowMatrix(light, face, _ShadowMatrices[face], _ShadowMatrices[face], _gpuProj,
                DepthBias_Depth, DepthBias_Normal, _shadowStrength, DepthBias_Depth, DepthBias_Normal);
        }
        FinishFirstRecord(light);
    }
}
