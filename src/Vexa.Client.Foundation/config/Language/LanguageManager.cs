using System.Text;
using System.Text.RegularExpressions;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;

namespace VexaProject.Service.Language;

/// <summary>
/// The language service: the current display language, the text of a language key in it, localised
/// images, and callbacks on a change of language.
/// </summary>
public sealed class LanguageManager : ServiceModule<LanguageManager>
{
    public const string pattern = "(?<!#)#{1}([^#]+)#";
    private const string SettingFolder = "Setting";
    private const string SettingFile = "data";
    private const string ChineseImageFolder = "UI/LanguageUI/CN/";
    private const string EnglishImageFolder = "UI/LanguageUI/EN/";
    private static readonly Regex Markers = new(pattern, RegexOptions.CultureInvariant);

    private LanguageType curLanguageType = LanguageType.Chinese;

    /// <summary>The callbacks run on a change of language, once per registration.</summary>
    public Action? ChanageLanguageAction;

    public LanguageType CurLanguageType => curLanguageType;

    /// <summary>Start of the service: the saved setting, else the device language, else the build's default.</summary>
    public void Init()
    {
        CheckSingleton();
        // The skill records' language-key properties read their texts through this service.
        SkillEditor.SkillTexts.Lookup = key => GetLanguageByKey(key);
        if (SaveManager.Instance.KeyExists(GameConfig.SETTING_LANGUAGE, SettingFolder, SettingFile))
        {
            curLanguageType = (LanguageType)SaveManager.Instance.Load<int>(GameConfig.SETTING_LANGUAGE, SettingFolder, SettingFile);
        }
        else if (GetSDKDefaultLanguage() is var device and not LanguageType.None)
        {
            curLanguageType = device;
        }
        else
        {
            curLanguageType = LanguageSources.BuildLanguage();
        }
    }

    public int GetLanguageType() => (int)curLanguageType;

    public string GetLanguageStr() => curLanguageType == LanguageType.English ? "en" : "zh";

    /// <summary>The language the device reports through the platform SDK; None before the SDK answered.</summary>
    public LanguageType GetSDKDefaultLanguage()
    {
        string? language = LanguageSources.DeviceLanguage();
        if (string.IsNullOrEmpty(language))
        {
            return LanguageType.None;
        }

        if (language.Contains("zh", StringComparison.Ordinal))
        {
            return LanguageType.Chinese;
        }

        return language.Contains("en", StringComparison.Ordinal) ? LanguageType.English : LanguageType.None;
    }

    /// <summary>
    /// Switches the language for this run and tells every registered callback; a failing callback reaches the
    /// caller, and the ones after it do not run. Nothing is saved.
    /// </summary>
    public void ChanageLanguage(LanguageType languageType)
    {
        if (languageType == curLanguageType)
        {
            return;
        }

        curLanguageType = languageType;
        ChanageLanguageAction?.Invoke();
    }

    /// <summary>The text of a key in the given language (None: the current one), or the empty text.</summary>
    public string GetLanguageByKey(string? key, LanguageType languageType = LanguageType.None)
    {
        if (key is null)
        {
            return string.Empty;
        }

        return Resolve(languageType) switch
        {
            LanguageType.English => LocalDataManager.Instance.GetENLanguageVal(key),
            LanguageType.Chinese => LocalDataManager.Instance.GetCNLanguageVal(key),
            _ => string.Empty,
        };
    }

    /// <summary>Replaces every key written between two "#" by its text; a text without markers comes back as it is.</summary>
    internal string Translate(string source, LanguageType languageType)
    {
        var matches = Markers.Matches(source);
        if (matches.Count == 0)
        {
            return source;
        }

        var builder = new StringBuilder(source.Length);
        int next = 0;
        foreach (Match match in matches)
        {
            builder.Append(source, next, match.Index - next);
            builder.Append(GetLanguageByKey(match.Groups[1].Value, languageType));
            next = match.Index + match.Length;
        }
        return builder.Append(source, next, source.Length - next).ToString();
    }

    /// <summary>Loads the localised sprite: from the language's atlas when an atlas is named, else as a single picture.</summary>
    public void GetLanguageImg(string? atlasPath, string iconPath, Action<Sprite?>? cb, LanguageType languageType = LanguageType.None)
    {
        string? folder = ImageFolder(Resolve(languageType));
        string atlas = string.Empty;
        if (folder is not null && string.IsNullOrWhiteSpace(atlasPath))
        {
            iconPath = folder + iconPath;
        }
        else if (folder is not null)
        {
            atlas = folder + atlasPath;
        }

        if (string.IsNullOrWhiteSpace(atlas))
        {
            ResourceFormalManager.Instance.LoadSpriteAsync(iconPath, cb);
        }
        else
        {
            VexaProject.Service.AtlasManager.AtlasManager.Instance.GetSpriteAsync(atlas, iconPath, cb);
        }
    }

    /// <summary>Loads the localised texture of the language's picture folder.</summary>
    public void GetLanguageRawimg(string iconPath, Action<Texture?>? cb, LanguageType languageType = LanguageType.None)
    {
        string? folder = ImageFolder(Resolve(languageType));
        ResourceFormalManager.Instance.LoadTextureAsync(folder + iconPath, cb);
    }

    public void RegisterAction(Action cb) => ChanageLanguageAction += cb;

    public void UnRegisterAction(Action cb) => ChanageLanguageAction -= cb;

    private LanguageType Resolve(LanguageType languageType) => languageType == LanguageType.None ? curLanguageType : languageType;

    private static string? ImageFolder(LanguageType languageType) => languageType switch
    {
        LanguageType.English => EnglishImageFolder,
        LanguageType.Chinese => ChineseImageFolder,
        _ => null,
    };
}
