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

    [Theory]
    // Past 24.8 days a timer refuses the delay and the start-up's answer never comes; past TimeSpan's range the
    // start-up itself ends with an error; an hour holds the game at the logo for that hour.
    [InlineData("1e30", 0.2f)]
    [InlineData("1e7", 0.2f)]
    [InlineData("3600", 0.2f)]
    [InlineData("60", 60f)]
    [InlineData("0", 0f)]
    public void An_answer_delay_that_would_hold_the_start_up_is_replaced_by_the_default_with_a_logged_line(string delay, float used)
    {
        var path = Path.Combine(_folder, DesktopSdkSettings.FileName);
        File.WriteAllText(path, "{\"UserId\":\"slow\",\"AnswerDelaySeconds\":" + delay + "}");
        using var log = new LogCapture();

        var settings = DesktopSdkSettings.Read(path);

        Assert.Equal(("slow", used), (settings?.UserId, settings?.AnswerDelaySeconds));
        Assert.Equal(used == 0.2f ? 1 : 0, log.TextsAt(LogLevel.Warning).Count(text => text.StartsWith("[DesktopSdk] answer delay past 60 s", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("""{"UserId":null}""")]
    [InlineData("""{"UserId":"a","Language":null}""")]
    [InlineData("""{"UserId":5}""")]
    [InlineData("""{"UserId":"a","AnswerDelaySeconds":"soon"}""")]
    [InlineData("""{"UserId":"a""")]
    public void A_file_with_a_member_of_the_wrong_type_or_null_is_passed_over_with_a_logged_line(string text)
    {
        var path = Path.Combine(_folder, DesktopSdkSettings.FileName);
        File.WriteAllText(path, text);
        using var log = new LogCapture();

        Assert.Null(DesktopSdkSettings.Read(path));
        Assert.Single(log.TextsAt(LogLevel.Warning), line => line.StartsWith("[DesktopSdk] settings file not read (JsonException)", StringComparison.Ordinal));
    }
}
