namespace Vexa.Engine;

/// <summary>Completion state of an asset operation.</summary>
public enum AssetStatus
{
    None = 0,
    Succeeded = 1,
    Failed = 2,
}
