namespace Vexa.Client.Services;

/// <summary>Where an entry of the plain-clip list came from.</summary>
public enum AudioUseType
{
    /// <summary>Built from the Audio table.</summary>
    Static = 0,

    /// <summary>Added for the current scene; dropped when the list is built again.</summary>
    Scene = 1,
}
