namespace KeldorSDK;

/// <summary>Holder class of the bridge's enumerations, which are declared beside it.</summary>
public sealed class KeldorEnum
{
}
