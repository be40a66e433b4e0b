namespace KeldorSDK;

/// <summary>A share request; the SDK's share needs nothing from the game.</summary>
public sealed class KeldorShareDetails
{
}
