namespace Vexa.Client.Services;

/// <summary>The plain audio channels, highest first; <see cref="Max"/> marks the end.</summary>
public enum AudioPriority
{
    UISystem1 = 1,
    RoleAudio2 = 2,
    EnvTri3 = 3,
    Bgm4 = 4,
    Max = 5,
}
