namespace Vexa.Client.Config;

/// <summary>The model quality chosen in the settings.</summary>
public enum ModelQualityLevel
{
    Low = 0,
    Middle = 1,
    High = 2,
}
