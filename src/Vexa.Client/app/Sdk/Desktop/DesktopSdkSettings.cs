using System.Text.Json;
using SGF;
using Vexa.Engine;

namespace KeldorSDK;

/// <summary>
/// What the desktop SDK answers: the account it logs in, the app it reports and how long it takes. Read from
/// "DesktopSdk.json" in the data folder when the player has one, else from the built-in resources; missing
/// members keep their defaults. The failure switches are for tests and trying the error paths by hand.
/// </summary>
public sealed class DesktopSdkSettings
{
    public const string FileName = "DesktopSdk.json";

    // The settings take a few hundred bytes; a file far past that is not a settings file.
    private const long MostFileBytes = 64 * 1024;

    // A text member written null is refused with the file, as one of a wrong type is: the SDK would else log in an
    // account of no id.
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, RespectNullableAnnotations = true };

    public string UserId { get; set; } = "10001";
    public string UserName { get; set; } = "desktop_player";
    public bool IsAdult { get; set; } = true;
    public bool IsRealName { get; set; } = true;
    public int UserAge { get; set; } = 18;
    public string AppId { get; set; } = "1010001";
    public string ChannelId { get; set; } = "1";
    public string Language { get; set; } = "zh";
    public bool FailInit { get; set; }
    public bool FailLogin { get; set; }

    /// <summary>Seconds between a call and its answer.</summary>
    public float AnswerDelaySeconds { get; set; } = DefaultAnswerDelaySeconds;

    private const float DefaultAnswerDelaySeconds = 0.2f;

    /// <summary>
    /// Longest answer delay a file may set: the start-up waits on the SDK's answer to its start, so a longer one
    /// would hold the game at the logo (and one past what a timer takes would end its start with an error).
    /// </summary>
    public const float MostAnswerDelaySeconds = 60f;

    /// <summary>The player's file, else the built-in one, else the defaults. A file that does not read is logged and passed over.</summary>
    public static DesktopSdkSettings Load()
    {
        foreach (var path in new[] { System.IO.Path.Combine(DataFolder.Path, FileName), System.IO.Path.Combine(ContentFolder.Path, "Resources", FileName) })
        {
            if (Read(path) is { } settings)
            {
                return settings;
            }
        }

        return new DesktopSdkSettings();
    }

    public static DesktopSdkSettings? Read(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            if (LimitedFileText.Read(path, MostFileBytes, out long size) is not { } text)
            {
                Debuger.Internal_LogWarning("[DesktopSdk] settings file not read (" + size + " bytes or more, past " + MostFileBytes + "): " + System.IO.Path.GetFileName(path));
                return null;
            }

            return JsonSerializer.Deserialize<DesktopSdkSettings>(text, Options)?.WithDelayWithinReason(path);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debuger.Internal_LogWarning("[DesktopSdk] settings file not read (" + e.GetType().Name + "): " + System.IO.Path.GetFileName(path));
            return null;
        }
    }

    private DesktopSdkSettings WithDelayWithinReason(string path)
    {
        if (AnswerDelaySeconds <= MostAnswerDelaySeconds)
        {
            return this;
        }

        Debuger.Internal_LogWarning("[DesktopSdk] answer delay past " + MostAnswerDelaySeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + " s in " + System.IO.Path.GetFileName(path) + ", " + DefaultAnswerDelaySeconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s used");
        AnswerDelaySeconds = DefaultAnswerDelaySeconds;
        return this;
    }
}
