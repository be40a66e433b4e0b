/*
 * Registers a spot light's shadow as record 0 of that light in the shadow manager. Initialisation
 * finds the light, adds the record, shapes the camera, hands over map sizes and matrices, and
 * marks the record ready last. The base class decides when this runs and remembers that it has.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>The shadow of a spot light: one static map through the light's cone.</summary>
[TemplateComponent]
public sealed class CustomSpotShadow : PunctualShadowBase
{
    protected override void _SyncAttr_DepthMapDimens()
    {
        if (_light is not null)
        {
            Manager.SetShadowSize(_light, 0, GetStaticShadowMapSize(), GetDynamicShadowMapSize());
        }
    }

    protected override void _DoInit()
    {
        DetermineRenderer();
        if (_light is not { } light)
        {
            return;
        }
        _AddShadow(-1);
        light.Type = LightType.Spot;
        SetUpCamera(light.SpotAngle);
        if (_projector is { } camera)
        {
            camera.Aspect = 1f;
        }
        _SyncAttr_DepthMapDimens();
        _SyncAttr_ShadowCamera();
        var projection = ShadowMatrices.Perspective(light.SpotAngle, light.Range);
        var caster = ShadowMatrices.View(Transform) * projection;
        // Row vectors apply the left factor first: a world point passes through the view, the
        // projection, then _preCasterMatrix.
        Manager.SetStaticShadowMatrix(light, 0, caster, caster * _preCasterMatrix, projection,
            DepthBias_Depth, DepthBias_Normal, _shadowStrength, DepthBias_Depth, DepthBias_Normal);
        FinishFirstRecord(light);
    }
}
