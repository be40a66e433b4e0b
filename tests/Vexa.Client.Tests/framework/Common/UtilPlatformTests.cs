/*
 * Checks how Util derives paths, addresses and client flags from the platform, the data path and
 * the network state. All of these inputs are process-wide static values: the constructor sets the
 * data path, each test sets the platform or probe it needs, and Dispose puts settings back for the
 * next test. Tests that touch the persistent data folder redirect it to a temporary one.
 */
using Vexa.Engine;
using FrameUtil = Frame.Util;

namespace Vexa.Client.Tests.Framework.Frame;

[Collection(SharedStateCollection.Name)]
public sealed class UtilPlatformTests : IDisposable
{
    private const string DataPath = "/games/vexa/Assets";

    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the value from before the
    /// test.
    /// </summary>
    private readonly string _previousDataPath = AppInfo.DataPath;

    public UtilPlatformTests() => AppInfo.DataPath = DataPath;

    public void Dispose()
    {
        AppInfo.DataPath = _previousDataPath;
        // The platform goes back to a fixed value, not to a remembered one as the data path does.
        AppInfo.Platform = RuntimePlatform.LinuxPlayer;
        NetworkStatus.SetProbe(null);
        FrameUtil.IsTestClient = false;
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, "jar:file:///games/vexa/Assets!/assets")]
    [InlineData(RuntimePlatform.IPhonePlayer, "file:///games/vexa/Assets/Raw")]
    [InlineData(RuntimePlatform.WindowsEditor, "file:///games/vexa/StreamingAssets")]
    [InlineData(RuntimePlatform.OSXEditor, "file:///games/vexa/StreamingAssets")]
    [InlineData(RuntimePlatform.OSXPlayer, DataPath)]
    public void AppContentPath_by_platform(RuntimePlatform platform, string expected)
    {
        AppInfo.Platform = platform;
        // In the editors the trailing Assets folder is replaced by its sibling StreamingAssets,
        // while the macOS player gets the bare data path without a file scheme.
        Assert.Equal(expected, FrameUtil.AppContentPath);
        // The folder name is "Android" for each platform in the table, the desktop ones included.
        Assert.Equal("Android", FrameUtil.PlatformDir);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, "jar:file:///games/vexa/Assets!/assets")]
    [InlineData(RuntimePlatform.IPhonePlayer, "file:///games/vexa/Assets/Raw")]
    [InlineData(RuntimePlatform.LinuxPlayer, "file:///games/vexa/Assets/StreamingAssets")]
    public void AppContentDataUri_by_platform(RuntimePlatform platform, string expected)
    {
        AppInfo.Platform = platform;
        // The mobile results equal those of AppContentPath; the Linux player gets StreamingAssets
        // below Assets, not beside it.
        Assert.Equal(expected, FrameUtil.AppContentDataUri.ToString());
    }

    [Fact]
    public void dataPathParent_needs_an_Assets_folder()
    {
        AppInfo.DataPath = "/games/vexa";
        // The parent is found by looking for the Assets folder, so a data path without one throws
        // and does not yield a guess.
        Assert.Throws<ArgumentOutOfRangeException>(() => FrameUtil.dataPathParent);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, true)]
    [InlineData(RuntimePlatform.WindowsEditor, true)]
    [InlineData(RuntimePlatform.WindowsPlayer, false)]
    [InlineData(RuntimePlatform.LinuxPlayer, false)]
    public void PersistentDataPath_is_a_file_address_on_some_platforms(RuntimePlatform platform, bool asAddress)
    {
        using var folder = new TempDataFolder();
        AppInfo.Platform = platform;
        // Util writes forward slashes, so the expected folder is brought to the same form for runs
        // on Windows.
        string bare = folder.Path.Replace('\\', '/');
        Assert.Equal(asAddress ? "file://" + bare : bare, FrameUtil.PersistentDataPath);
    }

    [Fact]
    public void LuaPath_prefers_the_updated_scripts_folder()
    {
        using var folder = new TempDataFolder();
        AppInfo.Platform = RuntimePlatform.Android;
        // With no Android folder among the persistent data yet, the path points at the scripts
        // shipped under StreamingAssets.
        Assert.Equal(DataPath + "/StreamingAssets/Android/main.lua", FrameUtil.LuaPath("main.lua"));

        // Creating the folder is enough to switch over: main.lua itself does not exist, so the
        // choice depends on the folder and not on the file.
        Directory.CreateDirectory(Path.Combine(folder.Path, "Android"));
        Assert.Equal(folder.Path.Replace('\\', '/') + "/Android/main.lua", FrameUtil.LuaPath("main.lua"));

        AppInfo.Platform = RuntimePlatform.WindowsEditor;
        // The updated folder still exists here, yet the editor ignores it and reads from the
        // project's lua folder.
        Assert.Equal(DataPath + "/lua/main.lua", FrameUtil.LuaPath("main.lua"));
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable, false, false)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, true, false)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true, true)]
    public void Network_state_follows_reachability(NetworkReachability reachability, bool available, bool wifi)
    {
        NetworkStatus.SetProbe(() => reachability);
        Assert.Equal(available, FrameUtil.NetAvailable);
        // A carrier network counts as available but not as wifi; only the local area network sets
        // both.
        Assert.Equal(wifi, FrameUtil.IsWifi);
    }

    [Fact]
    public void Test_client_switch_turns_off_the_web_and_mini_client_flags()
    {
        AppInfo.Platform = RuntimePlatform.WindowsPlayer;
        Assert.True(FrameUtil.IsWeb);
        Assert.True(FrameUtil.IsMiniClient);
        // A static switch that would carry over into other tests, which is why Dispose clears it.
        FrameUtil.IsTestClient = true;
        Assert.False(FrameUtil.IsWeb);
        Assert.False(FrameUtil.IsMiniClient);
        Assert.False(FrameUtil.IsEditor);
    }
}
