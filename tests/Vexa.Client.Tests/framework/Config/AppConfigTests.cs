/*
 * Checks AppConfig, the settings record kept in a static value and saved to a file in the data
 * folder. Save writes the current value and Init replaces it with what the file holds, or leaves
 * it alone if there is no file. The path and the value are static, so the constructor and Dispose
 * both reset them around the temporary folder. A log capture lets the tests check what was
 * reported.
 */
using Google.Protobuf;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework.Config;

[Collection(SharedStateCollection.Name)]
public sealed class AppConfigTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly LogCapture _log = new();

    public AppConfigTests()
    {
        // The path is cached after its first use, so it must be cleared for the new temporary
        // folder to be picked up.
        AppConfig._Path = string.Empty;
        AppConfig.m_Value = new AppConfig();
    }

    public void Dispose()
    {
        AppConfig._Path = string.Empty;
        AppConfig.m_Value = new AppConfig();
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Path_is_the_data_folder_file_and_stays_the_same()
    {
        string first = AppConfig.Path;
        Assert.Equal(_folder.Path.Replace('\\', '/') + "/AppConfig.data", first);
        // Same, not Equal: the second read must return the cached string object.
        Assert.Same(first, AppConfig.Path);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("0", false)]
    [InlineData("yes", false)]
    [InlineData("1", true)]
    [InlineData(" TRUE ", true)]
    public void The_gm_tools_are_on_only_under_the_developer_setting(string? setting, bool on)
    {
        bool previous = GMSwitch.IsOn;
        // Surrounding spaces and letter case are ignored, so " TRUE " switches on, while "yes"
        // does not count.
        DeveloperSwitches.SetGm(GMSwitch.ReadSetting(setting));
        try
        {
            Assert.Equal(on, AppConfig.IsGM());
        }
        finally
        {
            // The switch is global, so it is restored even when the assert fails.
            DeveloperSwitches.SetGm(previous);
        }
    }

    [Fact]
    public void Build_switches()
    {
        Assert.False(AppConfig.IsDev());
        Assert.False(AppConfig.IsRelease());
        Assert.False(AppConfig.IsHotfix());
        Assert.True(AppConfig.Value!.enableBgMusic);
        Assert.True(AppConfig.Value.enableSoundEffect);
    }

    [Fact]
    public void Saved_record_loads_back()
    {
        // The default is true, so only a changed value can show that the file was really read.
        AppConfig.m_Value!.enableSoundEffect = false;
        AppConfig.m_Value.mainUserData.playerRoleId = 987654321;
        AppConfig.m_Value.mainUserData.name = "Secretname";
        AppConfig.Save();

        // A fresh record wipes the values in memory; whatever is found after Init must come from
        // the file.
        AppConfig.m_Value = new AppConfig();
        AppConfig.Init();

        Assert.False(AppConfig.Value!.enableSoundEffect);
        Assert.True(AppConfig.Value.enableBgMusic);
        Assert.Equal(987654321ul, AppConfig.Value.mainUserData.playerRoleId);
        Assert.Equal("Secretname", AppConfig.Value.mainUserData.name);
        // Save logs the whole record as a warning, name and role id included. The expected text is
        // built from the reloaded value, so it also shows that both records print alike.
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Text.EndsWith("AppConfig::Save() Value = " + AppConfig.Value, StringComparison.Ordinal)
            && l.Text.Contains("Secretname", StringComparison.Ordinal) && l.Text.Contains("987654321", StringComparison.Ordinal));
    }

    [Fact]
    public void Missing_file_keeps_the_defaults_and_logs_nothing_else()
    {
        AppConfig before = AppConfig.Value!;
        AppConfig.Init();

        // The very same object stays in place; Init neither replaces the value nor creates the
        // file.
        Assert.Same(before, AppConfig.Value);
        Assert.False(File.Exists(AppConfig.Path));
        Assert.DoesNotContain(_log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void Bytes_that_do_not_decode_make_Init_fail()
    {
        File.WriteAllBytes(AppConfig.Path, new byte[] { 0x0a, 0x7f });
        // Unlike a missing file, an unreadable one is not tolerated: the parser's exception passes
        // through Init to the caller.
        Assert.Throws<InvalidProtocolBufferException>(AppConfig.Init);
    }
}
