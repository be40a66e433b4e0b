/*
 * Builds a static lookup from a volume component's type to the type of the wrapper that mirrors
 * it. The table starts empty and InitializeMap fills it, so that call has to come before the first
 * lookup; it creates no wrapper itself and only pairs types.
 */
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Which wrapper mirrors which volume component; read by the authoring operation that adds missing wrappers.</summary>
public static class AnimatableVolumeComponentMapping
{
    /// <summary>
    /// Keys are exact runtime types: a class derived from a listed component is not found through
    /// its base and needs a pair of its own.
    /// </summary>
    public static readonly Dictionary<Type, Type> Map = [];

    /// <summary>The five pairs of the game's own volume components, then the seventeen standard post-processing ones.</summary>
    public static void InitializeMap()
    {
        // Assigning through the indexer overwrites an existing key, so a second call leaves the
        // same 22 pairs, where Add would throw on the duplicate.
        Map[typeof(ScreenCloudVolume)] = typeof(AnimatableScreenCloudVolume);
        Map[typeof(ScreenFogAndCloudShadow)] = typeof(AnimatableScreenFogAndCloudShadow);
        Map[typeof(ScreenRawPassVolume)] = typeof(AnimatableScreenRawPassVolume);
        Map[typeof(ScreenShockyVolume)] = typeof(AnimatableScreenShockyVolume);
        Map[typeof(SGSRVolume)] = typeof(AnimatableSGSRVolume);
        Map[typeof(Bloom)] = typeof(AnimatableBloom);
        Map[typeof(ChannelMixer)] = typeof(AnimatableChannelMixer);
        Map[typeof(ChromaticAberration)] = typeof(AnimatableChromaticAberration);
        Map[typeof(ColorAdjustments)] = typeof(AnimatableColorAdjustments);
        Map[typeof(ColorCurves)] = typeof(AnimatableColorCurves);
        Map[typeof(ColorLookup)] = typeof(AnimatableColorLookup);
        Map[typeof(DepthOfField)] = typeof(AnimatableDepthOfField);
        Map[typeof(FilmGrain)] = typeof(AnimatableFilmGrain);
        Map[typeof(LensDistortion)] = typeof(AnimatableLensDistortion);
        Map[typeof(LiftGammaGain)] = typeof(AnimatableLiftGammaGain);
        Map[typeof(MotionBlur)] = typeof(AnimatableMotionBlur);
        Map[typeof(PaniniProjection)] = typeof(AnimatablePaniniProjection);
        Map[typeof(ShadowsMidtonesHighlights)] = typeof(AnimatableShadowsMidtonesHighlights);
        Map[typeof(SplitToning)] = typeof(AnimatableSplitToning);
        Map[typeof(Tonemapping)] = typeof(AnimatableTonemapping);
        Map[typeof(Vignette)] = typeof(AnimatableVignette);
        Map[typeof(WhiteBalance)] = typeof(AnimatableWhiteBalance);
    }
}
