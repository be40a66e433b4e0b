using Vexa.Client.Config;

namespace VexaProject.Service.Language;

/// <summary>
/// Where the language service finds its defaults, which the start-up layer above it knows: the language that
/// the device reports through the platform SDK and the build's own language. Each plugs itself in when it first
/// comes to exist; until then there is no device language and the build speaks Chinese.
/// </summary>
public static class LanguageSources
{
    /// <summary>The device's language code, null while the SDK has not told it.</summary>
    public static Func<string?> DeviceLanguage { get; set; } = () => null;

    /// <summary>The language the build was made for.</summary>
    public static Func<LanguageType> BuildLanguage { get; set; } = () => LanguageType.Chinese;
}
