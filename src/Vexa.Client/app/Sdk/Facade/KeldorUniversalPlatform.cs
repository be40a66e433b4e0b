namespace KeldorSDK;

/// <summary>A platform object that only logs: every operation writes its line and answers an empty value.</summary>
public sealed class KeldorUniversalPlatform : KeldorPlatformAdapter
{
}
