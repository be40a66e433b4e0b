namespace Vexa.Client.Render;

/// <summary>Which wrapper mirrors which volume component; read by the authoring operation that adds missing wrappers.</summary>
public static class AnimatableVolumeComponentMapping
{
    public static readonly Dictionary<Type, Type> Map = [];

    /// <summary>The five pairs of the game's own volume components.</summary>
    public static void InitializeMap()
    {
        Map[typeof(ScreenCloudVolume)] = typeof(AnimatableScreenCloudVolume);
        Map[typeof(ScreenFogAndCloudShadow)] = typeof(AnimatableScreenFogAndCloudShadow);
        Map[typeof(ScreenRawPassVolume)] = typeof(AnimatableScreenRawPassVolume);
        Map[typeof(ScreenShockyVolume)] = typeof(AnimatableScreenShockyVolume);
        Map[typeof(SGSRVolume)] = typeof(AnimatableSGSRVolume);
    }
}
