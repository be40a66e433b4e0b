using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using SGF;
using Vexa.Client.Config;
using Vexa.Engine;
using VexaProject.Service.Language;

namespace Vexa.Client.App;

/// <summary>
/// The build settings, read from the built-in resource "GameApp": channel, publish kind, default language,
/// build target, the remote configuration addresses per region, the update switch, the version of the
/// built-in data folder and the local version the update flow read.
/// </summary>
public sealed class GameApp
{
    public const string ResourceName = "GameApp";
    public const string VersionFileName = "Version.json";

    private static readonly JsonSerializerOptions ReadOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private static GameApp? gameApp;

    static GameApp()
    {
        PlugLanguage();
        Vexa.Client.UI.LinkSettings.OwnPages = () => [Instance.PrivacyPolicyUrl, Instance.UserAgreementUrl];
    }

    /// <summary>
    /// Hands the language service, which sits below the settings, the build's language. The launch calls it before the
    /// language starts, since nothing may have touched the settings by then to run this class's initialiser.
    /// </summary>
    public static void PlugLanguage() => LanguageSources.BuildLanguage = () => Instance.languageType;

    [JsonIgnore]
    public readonly List<(string Label, E_Channel Value)> _channels = [("Brannik", E_Channel.Brannik), ("版署", E_Channel.BanShu), ("Quorvane", E_Channel.Quorvane)];

    [JsonIgnore]
    public readonly List<(string Label, E_Publish Value)> _publishs = [("开发", E_Publish.DEV), ("测试", E_Publish.BETA), ("发布", E_Publish.RELEASE)];

    [JsonIgnore]
    public readonly List<(string Label, LanguageType Value)> _languageType = [("中文", LanguageType.Chinese), ("英文", LanguageType.English)];

    public string? ConfigUrl;
    public string? ConfigUrlIMEA;
    public string? EURConfigUrl;
    public string? EURConfigUrlIMEA;
    public string? SEAConfigUrl;
    public string? SEAConfigUrlIMEA;
    public E_Channel channel = E_Channel.Brannik;
    public E_Publish publish = E_Publish.DEV;

    /// <summary>The build's default display language.</summary>
    public LanguageType languageType = LanguageType.Chinese;

    public E_BuildTarget buildtarget = E_BuildTarget.Windows;
    public string? BuildDir;
    public string? PackDir;

    /// <summary>Remote update wanted; readable, never consulted by the start-up.</summary>
    public bool IsUseUpdate;

    /// <summary>
    /// Developer build: the login page offers the login by a typed account and the address panel, for the
    /// local login service only. Off in every build a player gets.
    /// </summary>
    public bool IsDeveloperBuild;

    /// <summary>The privacy-policy page the login page's consent text links to.</summary>
    public string? PrivacyPolicyUrl;

    /// <summary>The user-agreement page the login page's consent text links to.</summary>
    public string? UserAgreementUrl;

    [JsonIgnore]
    public GameVersion? _version;

    /// <summary>The local version the update flow read; null until then.</summary>
    [JsonIgnore]
    public GameVersion? LocalVersion;

    /// <summary>The settings, read on first use; a missing or unreadable resource gives the defaults.</summary>
    public static GameApp Instance
    {
        get
        {
            if (gameApp is null)
            {
                gameApp = Load();
                gameApp.EditorInitVersion();
            }

            return gameApp;
        }
    }

    public int Main => _version?.Main ?? 0;

    public int Tiny => _version?.Tiny ?? 0;

    public int Res => _version?.Res ?? 0;

    public int BundleCode => _version?.BundleCode ?? 0;

    public bool CanUpdate() => IsUseUpdate;

    public GameVersion? GetGameVersion() => _version;

    /// <summary>"{publish}.{Main}.{Tiny}.{Res}".</summary>
    public string Version => string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}.{3}", (int)publish, Main, Tiny, Res);

    /// <summary>Main.Tiny.Res of the built-in version.</summary>
    public string GetVersion()
    {
        if (_version is null)
        {
            EditorInitVersion();
        }

        return _version!.String().Replace("version_", string.Empty, StringComparison.Ordinal).Replace('_', '.');
    }

    /// <summary>Reads the built-in data folder's "Version.json"; without one the default version.</summary>
    public void EditorInitVersion()
    {
        var (found, text) = LoadVersion(Path.Combine(AppInfo.StreamingAssetsPath, VersionFileName));
        _version = found ? GameVersion.FromJson(text) ?? GameVersion.Default : GameVersion.Default;
    }

    public void Init() => EditorInitVersion();

    /// <summary>
    /// The version file's text; not found when there is none, or when what stands there is no plain file of at most
    /// <see cref="MostVersionFileBytes"/> or cannot be read, which is logged: a FIFO, a link to an endless device or a
    /// file grown huge in the data folder must not hold or end the start-up.
    /// </summary>
    public static (bool Found, string Text) LoadVersion(string path)
    {
        if (!File.Exists(path))
        {
            return (false, string.Empty);
        }

        try
        {
            if (LimitedFileText.Read(path, MostVersionFileBytes, out long size) is { } text)
            {
                return (true, text);
            }

            Debuger.LogError($"{VersionFileName} not read: {size} bytes or more, past {MostVersionFileBytes}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debuger.LogError($"{VersionFileName} not read: {e.GetType().Name}");
        }

        return (false, string.Empty);
    }

    /// <summary>Largest version file read; the record itself takes under a hundred bytes.</summary>
    public const int MostVersionFileBytes = 64 * 1024;

    public static void WriteJson(string content, string path)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }

        File.WriteAllBytes(path, Encoding.UTF8.GetBytes(content));
    }

    /// <summary>
    /// Runs a build tool with its arguments (no shell in between), logs each non-empty output line as "Info:" and
    /// each non-empty error line as "Error:", and waits for the tool to end.
    /// </summary>
    public static void RunBat(string program, string arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program, arguments)
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                CreateNoWindow = true,
            };
            using var tool = new Process { StartInfo = start };
            tool.OutputDataReceived += (_, line) => LogToolLine(line.Data, isError: false);
            tool.ErrorDataReceived += (_, line) => LogToolLine(line.Data, isError: true);
            tool.Start();
            tool.BeginOutputReadLine();
            tool.BeginErrorReadLine();
            tool.WaitForExit();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "Exception Occurred :{0},{1}", e.Message, e.StackTrace));
        }
    }

    // Editing the version belongs to the build tools: at run time these change neither the version read nor its file.
    public static void ResetVersion()
    {
    }

    public static void UpdateMainVersion()
    {
    }

    public static void UpdateCodeVersion()
    {
    }

    public static void UpdateResVersion()
    {
    }

    public static void PlayerSettingVersion()
    {
    }

    public static void SaveVesion(GameVersion version, string reason)
    {
    }

    private static void LogToolLine(string? line, bool isError)
    {
        if (string.IsNullOrEmpty(line))
        {
            return;
        }

        if (isError)
        {
            Debuger.LogError("Error:" + line);
        }
        else
        {
            Debuger.Log("Info:" + line);
        }
    }

    /// <summary>Forgets the loaded settings; the next use reads them again. Tests use it.</summary>
    internal static void Reset() => gameApp = null;

    private static GameApp Load()
    {
        var text = BuiltInResources.LoadText(ResourceName, ".json");
        if (text is null)
        {
            return new GameApp();
        }

        try
        {
            return JsonSerializer.Deserialize<GameApp>(text, ReadOptions) ?? new GameApp();
        }
        catch (JsonException e)
        {
            Debuger.Internal_LogError("[GameApp] the build settings do not read: " + e.Message);
            return new GameApp();
        }
    }
}
