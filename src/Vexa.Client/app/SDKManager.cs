using Vexa.Client.Framework;

namespace Vexa.Client.App;

/// <summary>The game-side service of the platform SDK, created on first access.</summary>
public sealed class SDKManager : ServiceModule<SDKManager>
{
    /// <summary>The device language from the SDK's device information; null until the SDK has been initialised.</summary>
    public string? sdkLanguage;
}
