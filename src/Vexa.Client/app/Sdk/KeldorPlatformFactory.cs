using Vexa.Engine;

namespace KeldorSDK;

/// <summary>Makes the platform object of the platform the game runs on.</summary>
public static class KeldorPlatformFactory
{
    public static IKeldorPlatform Create() => AppInfo.Platform switch
    {
        RuntimePlatform.Android => new KeldorAndroid(),
        RuntimePlatform.IPhonePlayer => new KeldoriOS(),
        _ => new KeldorDesktop(),
    };
}
