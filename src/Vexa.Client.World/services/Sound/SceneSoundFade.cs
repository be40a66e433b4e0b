namespace Vexa.Client.Services;

/// <summary>How quickly the scene sound components cut their events off.</summary>
internal static class SceneSoundFade
{
    public const int Milliseconds = 1;
}
