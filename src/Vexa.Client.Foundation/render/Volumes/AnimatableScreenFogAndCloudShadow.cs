/*
 * Holds 37 fog and cloud shadow settings as plain fields, each a value with an override flag,
 * beside the inherited active switch. Write pushes them into a ScreenFogAndCloudShadow and Read
 * fills them from one; both cast the component and hand it to a public copy method. The two
 * methods go through the same settings in the same order, so a Write after a Read hands back what
 * was read. Nothing is interpreted on the way: a switch such as IsFogEnable does not stop the
 * settings that follow it from being copied.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Mirrors the screen fog and cloud shadow's settings; the fog light map's distance falloff and minimum are the volume's own and are never written for animations, written into the volume's runtime copy after animation each frame.</summary>
[TemplateComponent]
public sealed class AnimatableScreenFogAndCloudShadow : AnimatableVolumeComponent
{
    /// <summary>
    /// Write and Read cast to this same type, so a change here has to be made in both casts too.
    /// </summary>
    public override Type TargetType => typeof(ScreenFogAndCloudShadow);

    /// <summary>
    /// Flag and value are independent. With the flag false and an event set, the volume receives
    /// both the false and the event.
    /// </summary>
    public bool override_PassEvent;
    public RenderPassEvent PassEvent;

    public bool override_PreviewFogInSceneView;
    public bool PreviewFogInSceneView;

    /// <summary>
    /// An enum is copied whole, as one of its values; FogBlendFactor is a separate number with a
    /// flag of its own.
    /// </summary>
    public bool override_FogBlendMode;
    public ScreenFogBlendMode FogBlendMode;

    public bool override_FogBlendFactor;
    public float FogBlendFactor;

    /// <summary>
    /// While this is false the other fog fields are still copied, so the volume holds their current
    /// values when it turns true again.
    /// </summary>
    public bool override_IsFogEnable;
    public bool IsFogEnable;

    /// <summary>
    /// A null texture is copied like any other value, in both directions, and does not clear the
    /// override flag.
    /// </summary>
    public bool override_FogNoiseTexture;
    public Texture? FogNoiseTexture;

    public bool override_FogNoiseContract;
    public float FogNoiseContract;

    /// <summary>
    /// The two noise sizes have separate flags, so one can be overridden while the other is not.
    /// </summary>
    public bool override_FogNoiseSize1;
    public float FogNoiseSize1;

    public bool override_FogNoiseSize2;
    public float FogNoiseSize2;

    public bool override_FogNoiseDepthFalloff;
    public float FogNoiseDepthFalloff;

    public bool override_PlayerInteractivable;
    public bool PlayerInteractivable;

    public bool override_InteractiveRadius;
    public float InteractiveRadius;

    public bool override_InteractiveFalloff;
    public float InteractiveFalloff;

    /// <summary>
    /// An int, unlike the bool switches around it; the number is passed on as it stands, with no
    /// range check here.
    /// </summary>
    public bool override_ScenePreviewInteractive;
    public int ScenePreviewInteractive;

    /// <summary>
    /// One flag covers both components, so x cannot be overridden without y. The second speed has
    /// its own flag.
    /// </summary>
    public bool override_FogNoiseMoveSpeed1;
    public Vector2 FogNoiseMoveSpeed1;

    public bool override_FogNoiseMoveSpeed2;
    public Vector2 FogNoiseMoveSpeed2;

    public bool override_FadeToSky;
    public bool FadeToSky;

    /// <summary>
    /// Copied whatever FadeToSky holds; the two are not tied together here.
    /// </summary>
    public bool override_SkyColor;
    public Vector4 SkyColor;

    /// <summary>
    /// Start and height are separate numbers, and nothing here adds or compares them.
    /// </summary>
    public bool override_FogHeightStart;
    public float FogHeightStart;

    public bool override_FogHeight;
    public float FogHeight;

    public bool override_FogColor;
    public Vector4 FogColor;

    public bool override_FogLightmap;
    public Texture? FogLightmap;

    /// <summary>
    /// Position and size share one vector and one flag. Changing only some components still writes
    /// the others as the field holds them, so the whole vector must be filled in before the flag is
    /// set.
    /// </summary>
    public bool override_FogLightmapPosAndSize;
    public Vector4 FogLightmapPosAndSize;

    public bool override_FogLightmapColor;
    public Vector4 FogLightmapColor;

    public bool override_FogLightmapFalloff;
    public float FogLightmapFalloff;

    /// <summary>
    /// Height fog and depth fog each have their own falloff and density, so a change to one pair
    /// leaves the other alone.
    /// </summary>
    public bool override_HeightFogFalloff;
    public float HeightFogFalloff;

    public bool override_HeightFogDensity;
    public float HeightFogDensity;

    public bool override_DepthFogFalloff;
    public float DepthFogFalloff;

    /// <summary>
    /// Start and end are copied one by one without being compared, so the volume receives exactly
    /// the pair the fields hold in that frame.
    /// </summary>
    public bool override_DepthFogStart;
    public float DepthFogStart;

    public bool override_DepthFogEnd;
    public float DepthFogEnd;

    public bool override_DepthFogDensity;
    public float DepthFogDensity;

    public bool override_PreviewCloudInSceneView;
    public bool PreviewCloudInSceneView;

    /// <summary>
    /// Independent of IsFogEnable: either switch can be copied as true while the other is false.
    /// </summary>
    public bool override_IsCloudShadowEnable;
    public bool IsCloudShadowEnable;

    public bool override_CloudShadowTexture;
    public Texture? CloudShadowTexture;

    public bool override_CloudShadowSize;
    public float CloudShadowSize;

    public bool override_CloudShadowMoveSpeed;
    public Vector2 CloudShadowMoveSpeed;

    public bool override_CloudShadowColor;
    public Vector4 CloudShadowColor;

    /// <summary>
    /// A component of another type makes the cast throw; a null passes the cast and is caught by
    /// the null check in the method called.
    /// </summary>
    protected override void Write(VolumeComponent component) => WriteToVolumeComponent((ScreenFogAndCloudShadow)component);

    protected override void Read(VolumeComponent component) => ReadFromVolumeComponent((ScreenFogAndCloudShadow)component);

    /// <summary>
    /// Rewrites the flag and value of each mirrored setting on each call, whether or not it
    /// changed, so a value set directly on the volume lasts only until the next call. A new setting
    /// needs its two fields, two lines here and two in ReadFromVolumeComponent. Left out here, its
    /// field would never reach the volume.
    /// </summary>
    public void WriteToVolumeComponent(ScreenFogAndCloudShadow? volume)
    {
        if (volume is null)
        {
            return;
        }
        // Separate from the override flags: with all of them false, the volume can still be
        // active.
        volume.Active = active;
        volume.PassEvent.overrideState = override_PassEvent;
        volume.PassEvent.value = PassEvent;
        volume.PreviewFogInSceneView.overrideState = override_PreviewFogInSceneView;
        volume.PreviewFogInSceneView.value = PreviewFogInSceneView;
        volume.FogBlendMode.overrideState = override_FogBlendMode;
        volume.FogBlendMode.value = FogBlendMode;
        // For example, override_FogBlendFactor false and FogBlendFactor 0.5 give the volume an
        // overrideState of false and a value of 0.5. The number is not held back until the flag is
        // set.
        volume.FogBlendFactor.overrideState = override_FogBlendFactor;
        volume.FogBlendFactor.value = FogBlendFactor;
        volume.IsFogEnable.overrideState = override_IsFogEnable;
        volume.IsFogEnable.value = IsFogEnable;
        // The field's texture reference is passed on; nothing is loaded or created here.
        volume.FogNoiseTexture.overrideState = override_FogNoiseTexture;
        volume.FogNoiseTexture.value = FogNoiseTexture;
        volume.FogNoiseContract.overrideState = override_FogNoiseContract;
        volume.FogNoiseContract.value = FogNoiseContract;
        volume.FogNoiseSize1.overrideState = override_FogNoiseSize1;
        volume.FogNoiseSize1.value = FogNoiseSize1;
        volume.FogNoiseSize2.overrideState = override_FogNoiseSize2;
        volume.FogNoiseSize2.value = FogNoiseSize2;
        volume.FogNoiseDepthFalloff.overrideState = override_FogNoiseDepthFalloff;
        volume.FogNoiseDepthFalloff.value = FogNoiseDepthFalloff;
        volume.PlayerInteractivable.overrideState = override_PlayerInteractivable;
        volume.PlayerInteractivable.value = PlayerInteractivable;
        volume.InteractiveRadius.overrideState = override_InteractiveRadius;
        volume.InteractiveRadius.value = InteractiveRadius;
        volume.InteractiveFalloff.overrideState = override_InteractiveFalloff;
        volume.InteractiveFalloff.value = InteractiveFalloff;
        volume.ScenePreviewInteractive.overrideState = override_ScenePreviewInteractive;
        volume.ScenePreviewInteractive.value = ScenePreviewInteractive;
        volume.FogNoiseMoveSpeed1.overrideState = override_FogNoiseMoveSpeed1;
        volume.FogNoiseMoveSpeed1.value = FogNoiseMoveSpeed1;
        volume.FogNoiseMoveSpeed2.overrideState = override_FogNoiseMoveSpeed2;
        volume.FogNoiseMoveSpeed2.value = FogNoiseMoveSpeed2;
        volume.FadeToSky.overrideState = override_FadeToSky;
        volume.FadeToSky.value = FadeToSky;
        volume.SkyColor.overrideState = override_SkyColor;
        volume.SkyColor.value = SkyColor;
        volume.FogHeightStart.overrideState = override_FogHeightStart;
        volume.FogHeightStart.value = FogHeightStart;
        volume.FogHeight.overrideState = override_FogHeight;
        volume.FogHeight.value = FogHeight;
        volume.FogColor.overrideState = override_FogColor;
        volume.FogColor.value = FogColor;
        volume.FogLightmap.overrideState = override_FogLightmap;
        volume.FogLightmap.value = FogLightmap;
        // The four components go over in one assignment, so the volume does not receive a new
        // position with an old size.
        volume.FogLightmapPosAndSize.overrideState = override_FogLightmapPosAndSize;
        volume.FogLightmapPosAndSize.value = FogLightmapPosAndSize;
        volume.FogLightmapColor.overrideState = override_FogLightmapColor;
        volume.FogLightmapColor.value = FogLightmapColor;
        volume.FogLightmapFalloff.overrideState = override_FogLightmapFalloff;
        volume.FogLightmapFalloff.value = FogLightmapFalloff;
        volume.HeightFogFalloff.overrideState = override_HeightFogFalloff;
        volume.HeightFogFalloff.value = HeightFogFalloff;
        volume.HeightFogDensity.overrideState = override_HeightFogDensity;
        volume.HeightFogDensity.value = HeightFogDensity;
        volume.DepthFogFalloff.overrideState = override_DepthFogFalloff;
        volume.DepthFogFalloff.value = DepthFogFalloff;
        volume.DepthFogStart.overrideState = override_DepthFogStart;
        volume.DepthFogStart.value = DepthFogStart;
        volume.DepthFogEnd.overrideState = override_DepthFogEnd;
        volume.DepthFogEnd.value = DepthFogEnd;
        volume.DepthFogDensity.overrideState = override_DepthFogDensity;
        volume.DepthFogDensity.value = DepthFogDensity;
        volume.PreviewCloudInSceneView.overrideState = override_PreviewCloudInSceneView;
        volume.PreviewCloudInSceneView.value = PreviewCloudInSceneView;
        // The cloud settings after this are written even when it is false.
        volume.IsCloudShadowEnable.overrideState = override_IsCloudShadowEnable;
        volume.IsCloudShadowEnable.value = IsCloudShadowEnable;
        volume.CloudShadowTexture.overrideState = override_CloudShadowTexture;
        volume.CloudShadowTexture.value = CloudShadowTexture;
        volume.CloudShadowSize.overrideState = override_CloudShadowSize;
        volume.CloudShadowSize.value = CloudShadowSize;
        volume.CloudShadowMoveSpeed.overrideState = override_CloudShadowMoveSpeed;
        volume.CloudShadowMoveSpeed.value = CloudShadowMoveSpeed;
        volume.CloudShadowColor.overrideState = override_CloudShadowColor;
        volume.CloudShadowColor.value = CloudShadowColor;
    }

    /// <summary>
    /// Takes over the volume's state, replacing whatever the fields held, including values set by
    /// an animation. A setting left out here would keep its old field value, and the next write
    /// would put that over the volume's own.
    /// </summary>
    public void ReadFromVolumeComponent(ScreenFogAndCloudShadow? volume)
    {
        // Leaving early keeps the fields intact, so a later write sends the previous values and
        // not zeros.
        if (volume is null)
        {
            return;
        }
        active = volume.Active;
        // Flags are read along with values. Reading values alone would leave old flags in place,
        // and the next write would change which settings the volume overrides.
        override_PassEvent = volume.PassEvent.overrideState;
        PassEvent = volume.PassEvent.value;
        override_PreviewFogInSceneView = volume.PreviewFogInSceneView.overrideState;
        PreviewFogInSceneView = volume.PreviewFogInSceneView.value;
        override_FogBlendMode = volume.FogBlendMode.overrideState;
        FogBlendMode = volume.FogBlendMode.value;
        override_FogBlendFactor = volume.FogBlendFactor.overrideState;
        FogBlendFactor = volume.FogBlendFactor.value;
        override_IsFogEnable = volume.IsFogEnable.overrideState;
        IsFogEnable = volume.IsFogEnable.value;
        override_FogNoiseTexture = volume.FogNoiseTexture.overrideState;
        FogNoiseTexture = volume.FogNoiseTexture.value;
        override_FogNoiseContract = volume.FogNoiseContract.overrideState;
        FogNoiseContract = volume.FogNoiseContract.value;
        override_FogNoiseSize1 = volume.FogNoiseSize1.overrideState;
        FogNoiseSize1 = volume.FogNoiseSize1.value;
        override_FogNoiseSize2 = volume.FogNoiseSize2.overrideState;
        FogNoiseSize2 = volume.FogNoiseSize2.value;
        override_FogNoiseDepthFalloff = volume.FogNoiseDepthFalloff.overrideState;
        FogNoiseDepthFalloff = volume.FogNoiseDepthFalloff.value;
        override_PlayerInteractivable = volume.PlayerInteractivable.overrideState;
        PlayerInteractivable = volume.PlayerInteractivable.value;
        override_InteractiveRadius = volume.InteractiveRadius.overrideState;
        InteractiveRadius = volume.InteractiveRadius.value;
        override_InteractiveFalloff = volume.InteractiveFalloff.overrideState;
        InteractiveFalloff = volume.InteractiveFalloff.value;
        override_ScenePreviewInteractive = volume.ScenePreviewInteractive.overrideState;
        ScenePreviewInteractive = volume.ScenePreviewInteractive.value;
        override_FogNoiseMoveSpeed1 = volume.FogNoiseMoveSpeed1.overrideState;
        FogNoiseMoveSpeed1 = volume.FogNoiseMoveSpeed1.value;
        override_FogNoiseMoveSpeed2 = volume.FogNoiseMoveSpeed2.overrideState;
        FogNoiseMoveSpeed2 = volume.FogNoiseMoveSpeed2.value;
        override_FadeToSky = volume.FadeToSky.overrideState;
        FadeToSky = volume.FadeToSky.value;
        override_SkyColor = volume.SkyColor.overrideState;
        SkyColor = volume.SkyColor.value;
        override_FogHeightStart = volume.FogHeightStart.overrideState;
        FogHeightStart = volume.FogHeightStart.value;
        // For example, a volume with FogHeight 12 and its override off gives FogHeight 12 and
        // override_FogHeight false, and writing that back keeps the override off.
        override_FogHeight = volume.FogHeight.overrideState;
        FogHeight = volume.FogHeight.value;
        override_FogColor = volume.FogColor.overrideState;
        FogColor = volume.FogColor.value;
        override_FogLightmap = volume.FogLightmap.overrideState;
        FogLightmap = volume.FogLightmap.value;
        override_FogLightmapPosAndSize = volume.FogLightmapPosAndSize.overrideState;
        FogLightmapPosAndSize = volume.FogLightmapPosAndSize.value;
        override_FogLightmapColor = volume.FogLightmapColor.overrideState;
        FogLightmapColor = volume.FogLightmapColor.value;
        override_FogLightmapFalloff = volume.FogLightmapFalloff.overrideState;
        FogLightmapFalloff = volume.FogLightmapFalloff.value;
        override_HeightFogFalloff = volume.HeightFogFalloff.overrideState;
        HeightFogFalloff = volume.HeightFogFalloff.value;
        override_HeightFogDensity = volume.HeightFogDensity.overrideState;
        HeightFogDensity = volume.HeightFogDensity.value;
        override_DepthFogFalloff = volume.DepthFogFalloff.overrideState;
        DepthFogFalloff = volume.DepthFogFalloff.value;
        override_DepthFogStart = volume.DepthFogStart.overrideState;
        DepthFogStart = volume.DepthFogStart.value;
        override_DepthFogEnd = volume.DepthFogEnd.overrideState;
        DepthFogEnd = volume.DepthFogEnd.value;
        override_DepthFogDensity = volume.DepthFogDensity.overrideState;
        DepthFogDensity = volume.DepthFogDensity.value;
        override_PreviewCloudInSceneView = volume.PreviewCloudInSceneView.overrideState;
        PreviewCloudInSceneView = volume.PreviewCloudInSceneView.value;
        override_IsCloudShadowEnable = volume.IsCloudShadowEnable.overrideState;
        IsCloudShadowEnable = volume.IsCloudShadowEnable.value;
        // If the volume has no texture, the field becomes null and drops the reference it held
        // before.
        override_CloudShadowTexture = volume.CloudShadowTexture.overrideState;
        CloudShadowTexture = volume.CloudShadowTexture.value;
        override_CloudShadowSize = volume.CloudShadowSize.overrideState;
        CloudShadowSize = volume.CloudShadowSize.value;
        override_CloudShadowMoveSpeed = volume.CloudShadowMoveSpeed.overrideState;
        CloudShadowMoveSpeed = volume.CloudShadowMoveSpeed.value;
        override_CloudShadowColor = volume.CloudShadowColor.overrideState;
        CloudShadowColor = volume.CloudShadowColor.value;
    }
}
