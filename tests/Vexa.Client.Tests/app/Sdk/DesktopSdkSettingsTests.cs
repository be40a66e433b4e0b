using KeldorSDK;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.App.Sdk;

/// <summary>
/// A settings file grown past any size a real one reaches is not read into memory: it is logged with its size and
/// passed over, so the next file or the defaults are used.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class DesktopSdkSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vexa-sdk-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    // Whitespace after the settings pads the file to the size given.
    [InlineData(64 * 1024, "big")]
    [InlineData(64 * 1024 + 1, null)]
    public void A_file_past_the_size_a_real_one_reaches_is_passed_over_with_its_size_logged(int bytes, string? userId)
    {
        const string settings = """{"UserId":"big"}""";
        var path = Path.Combine(_folder, DesktopSdkSettings.FileName);
        File.WriteAllText(path, settings + new string(' ', bytes - settings.Length));
        using var log = new LogCapture();

        Assert.Equal(userId, DesktopSdkSettings.Read(path)?.UserId);
        Assert.Equal(userId is null ? ["[DesktopSdk] settings file not read (" + bytes + " bytes or more, past 65536): DesktopSdk.json"] : [],
            log.TextsAt(LogLevel.Warning).Where(text => text.Contains("[DesktopSdk]", StringComparison.Ordinal)).ToList());
    }
}
