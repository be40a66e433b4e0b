using Vexa.Client.Config;
using VexaProject.Service.Language;

namespace Vexa.Client.App;

/// <summary>The application settings built into the program.</summary>
public sealed class GameApp
{
    private static GameApp? _instance;

    // The language service sits below the settings, so they hand it the build's language.
    static GameApp() => LanguageSources.BuildLanguage = () => Instance.languageType;

    public static GameApp Instance => _instance ??= new GameApp();

    /// <summary>The build's default display language.</summary>
    public LanguageType languageType = LanguageType.Chinese;
}
