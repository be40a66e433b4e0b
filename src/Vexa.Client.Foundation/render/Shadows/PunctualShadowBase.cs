using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// What point and spot shadows share: one static map set up once at initialisation from the light's position,
/// range and angle; their casters are the scene and the characters.
/// </summary>
public abstract class PunctualShadowBase : CustomShadowBase
{
    public bool CaptureStaticLayeEveryFrame;
    public Color32 ShadowColor = new(0, 0, 0, 255);
    public float DepthBias_Depth = 0.5f;
    public float DepthBias_Normal;

    public override void SetShadowOn(bool b)
    {
        if (b == _inited)
        {
            return;
        }
        if (b)
        {
            if (IsActiveAndEnabled)
            {
                _DoInit();
                _inited = true;
            }
        }
        else
        {
            _RmvShadow();
            _inited = false;
        }
    }

    public override void CopyShadowData(CustomShadowBase shadow)
    {
        if (shadow is PunctualShadowBase other)
        {
            ShadowColor = other.ShadowColor;
            DepthBias_Depth = other.DepthBias_Depth;
            DepthBias_Normal = other.DepthBias_Normal;
        }
        if (!_inited)
        {
            _DoInit();
            _inited = true;
        }
    }

    protected override void OnUpdate()
    {
        if (_inited && CaptureStaticLayeEveryFrame)
        {
            Manager.renderStaticLayer = true;
        }
    }

    /// <summary>A disabled perspective camera over the light's range that sees the scene and the characters an occluder does not hide.</summary>
    protected void SetUpCamera(float fieldOfView)
    {
        _projector ??= SceneObject.GetComponent<Camera>();
        _light ??= SceneObject.GetComponent<Light>();
        if (_projector is not { } camera)
        {
            return;
        }
        camera.NearClipPlane = 0.01f;
        camera.FieldOfView = fieldOfView;
        camera.CullingMask = LayerMaskOf("Scene") | LayerMaskOf("Character");
        camera.Enabled = false;
        camera.Orthographic = false;
        camera.UseOcclusionCulling = true;
        camera.FarClipPlane = _light?.Range ?? camera.FarClipPlane;
    }

    /// <summary>Ready mark, strength and caster layers, which only the light's first record carries.</summary>
    protected void FinishFirstRecord(Light light)
    {
        Manager.SetShadowStrength(light, 0, _shadowStrength);
        Manager.InitedShadow(light, 0);
        SyncDynamicShadowLayer(0);
        SyncStaticShadowLayer(0);
    }

    private static int LayerMaskOf(string name)
    {
        int layer = LayerMask.NameToLayer(name);
        return layer < 0 ? 0 : 1 << layer;
    }
}
