namespace Vexa.Client.DevTools;

/// <summary>How the test camera follows its actor.</summary>
public enum FollowMode
{
    Absolute = 0,
    Lerp = 1,
}
