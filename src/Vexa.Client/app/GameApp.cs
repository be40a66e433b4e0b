using Vexa.Client.Config;

namespace Vexa.Client.App;

/// <summary>The application settings built into the program.</summary>
public sealed class GameApp
{
    private static GameApp? _instance;

    public static GameApp Instance => _instance ??= new GameApp();

    /// <summary>The build's default display language.</summary>
    public LanguageType languageType = LanguageType.Chinese;
}
