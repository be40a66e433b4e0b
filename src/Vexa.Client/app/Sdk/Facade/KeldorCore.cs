namespace KeldorSDK;

/// <summary>The typed interface's own entry, with a platform object of its own that it never shares with <see cref="KeldorBridge"/>.</summary>
public class KeldorCore : KeldorModule
{
    private static readonly object platformLock = new();
    private static volatile IKeldorPlatform? platform;

    public static IKeldorPlatform GetSDKPlatform()
    {
        if (platform is null)
        {
            lock (platformLock)
            {
                platform ??= KeldorPlatformFactory.Create();
            }
        }

        return platform;
    }

    /// <summary>Installs its platform object, makes the dispatcher and starts the typed initialisation. Main thread.</summary>
    public static void Init(int mode)
    {
        KeldorPlatform.GetInstance().SetKeldorPlatform(GetSDKPlatform());
        KeldorSDKMainThreadDispatcher.Instance();
        KeldorPlatform.GetInstance().GetPlatform().Init((KeldorRunMode)mode);
    }
}
