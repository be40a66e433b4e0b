namespace KeldorSDK;

/// <summary>Where the Android build installs its native call bridge. No other platform has one.</summary>
public static class AndroidJavaBridges
{
    /// <summary>The installed bridge; null off Android.</summary>
    public static IAndroidJavaBridge? Current { get; set; }

    /// <exception cref="InvalidOperationException">No bridge is installed: the Android SDK cannot be reached.</exception>
    public static IAndroidJavaBridge Require() =>
        Current ?? throw new InvalidOperationException("The Android SDK needs the native call bridge, which this platform does not have.");
}
